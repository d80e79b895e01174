namespace Plunko.Game.Physics;

/// <summary>Separates and rebounds the bodies of an impact, one contact after the other.</summary>
internal sealed class ContactSolver
{
    private const float AcceptedOverlap = 1.5f * Settings.LinearSlop;

    private readonly ContactVelocityConstraint[] constraints = new ContactVelocityConstraint[Settings.MaxToiContacts];
    private List<Contact> contacts = [];
    private int constraintCount;

    /// <summary>
    /// With a single velocity round, the order decides how an impulse spreads through touching balls. This is one pass and
    /// not a full sort: cushions go behind balls, and of two contacts of one ball the left one, then the lower, goes ahead.
    /// </summary>
    public static void sortContact(List<Contact> contacts)
    {
        for (int i = 0; i + 1 < contacts.Count; i++)
        {
            if (ShouldSwap(contacts[i], contacts[i + 1]))
                (contacts[i], contacts[i + 1]) = (contacts[i + 1], contacts[i]);
        }
    }

    public void Begin(List<Contact> islandContacts)
    {
        contacts = islandContacts;
        sortContact(contacts);
    }

    /// <summary>One round of pushing the two bodies of the impact out of what they overlap; nothing else gives way.</summary>
    /// <returns>Whether the overlaps were small enough already.</returns>
    public bool SolveTOIPositionConstraints(Body toiA, Body toiB)
    {
        float smallestSeparation = 0;
        foreach (var contact in contacts)
        {
            if (contact.Manifold is not { } manifold)
                continue;

            Body a = contact.FixtureA.Body, b = contact.FixtureB.Body;
            float giveA = a == toiA || a == toiB ? a.InvMass : 0, giveB = b == toiA || b == toiB ? b.InvMass : 0;
            var (normal, _, separation) = PositionSolverManifold.Initialize(manifold, contact.FixtureA, contact.FixtureB);
            smallestSeparation = MathF.Min(smallestSeparation, separation);

            float excess = -(separation + Settings.LinearSlop);
            float correction = Math.Clamp(Settings.ToiBaugarte * excess, 0, Settings.MaxLinearCorrection);
            if (correction == 0 || giveA + giveB == 0)
                continue;

            Vector2 push = correction / (giveA + giveB) * normal;
            a.Sweep.C -= giveA * push;
            b.Sweep.C += giveB * push;
        }

        return smallestSeparation >= -AcceptedOverlap;
    }

    /// <summary>Stops at a sensor's contact: neither it nor any later contact receives an impulse.</summary>
    public void InitializeVelocityConstraints()
    {
        constraintCount = 0;
        foreach (var contact in contacts)
        {
            if (contact.Manifold is not { } manifold)
                return;
            constraints[constraintCount++] = new ContactVelocityConstraint(contact, manifold);
        }
    }

    public void SolveVelocityConstraints()
    {
        for (int i = 0; i < constraintCount; i++)
            constraints[i].Solve();
    }

    private static bool ShouldSwap(Contact first, Contact second)
    {
        if (!second.IsBallBall)
            return false;
        if (!first.IsBallBall)
            return first.HasWall;
        if (first.FixtureA == second.FixtureA)
            return ballSort(first.FixtureB.Body, second.FixtureB.Body);
        return first.FixtureB == second.FixtureB && ballSort(first.FixtureA.Body, second.FixtureA.Body);
    }

    private static bool ballSort(Body ball, Body other)
    {
        Vector2 here = ball.GetPosition(), there = other.GetPosition();
        return there.X != here.X ? there.X < here.X : there.Y < here.Y;
    }
}

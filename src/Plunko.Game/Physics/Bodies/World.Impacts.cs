namespace Plunko.Game.Physics;

// The time-of-impact pass, which produces every bounce on the table.
public sealed partial class World
{
    // An impact later than this is left to the next step.
    private const float EndOfStep = 0.999999f;

    private bool isStepComplete = true;

    private void SolveTOI(float dt, int velocityIterations)
    {
        if (isStepComplete)
            ContactManager.ContactList.ForEach(static contact => contact.ToiCount = 0);

        isStepComplete = true;
        while (isStepComplete && FindEarliestImpact(out float time) is { } impact)
        {
            impact.ToiCount++;
            if (!AdvanceToImpact(impact, time))
                continue;

            island.StartAt(impact);
            AddNeighbours(impact.FixtureA.Body, impact, time);
            AddNeighbours(impact.FixtureB.Body, impact, time);

            // The time is a fraction of the two bodies' sweeps, but is deliberately applied to the whole step.
            island.SolveTOI(impact, (1 - time) * dt, velocityIterations);
            island.Release();
            ContactManager.FindNewContacts();
            isStepComplete = !SubStepping;
        }
    }

    private Contact? FindEarliestImpact(out float earliest)
    {
        Contact? first = null;
        earliest = 1;
        var contacts = ContactManager.ContactList;

        // Newest first: of two impacts at the same moment, the newer contact's is taken.
        for (int i = contacts.Count - 1; i >= 0; i--)
        {
            Contact contact = contacts[i];
            if (!contact.IsEnabled || contact.ToiCount > Settings.MaxSubSteps || !contact.IsActive || !contact.IsContinuous)
                continue;

            if (TimeOfImpact.MyComputeTimeOfImpact(contact, out float time) && time < earliest)
                (first, earliest) = (contact, time);
        }

        return earliest > EndOfStep ? null : first;
    }

    /// <returns>False, with the bodies' motions restored, if they turn out not to touch at that moment.</returns>
    private bool AdvanceToImpact(Contact impact, float time)
    {
        Body a = impact.FixtureA.Body, b = impact.FixtureB.Body;
        var saved = (a.Sweep, b.Sweep);
        a.Advance(time);
        b.Advance(time);
        impact.Update(ContactManager.ContactListener);
        if (impact.IsEnabled && impact.IsTouching)
            return true;

        impact.IsEnabled = false;
        (a.Sweep, b.Sweep) = saved;
        return false;
    }

    private void AddNeighbours(Body body, Contact impact, float time)
    {
        if (!body.IsDynamic)
            return;

        for (int i = body.Contacts.Count - 1; i >= 0 && !island.IsFull; i--)
        {
            Contact contact = body.Contacts[i];
            if (contact.InIsland || contact.IsSensor || !contact.IsContinuous)
                continue;

            Body other = contact.Other(body);
            Sweep saved = other.Sweep;
            if (!other.InIsland)
                other.Advance(time);

            contact.Update(ContactManager.ContactListener);
            if (!contact.IsEnabled || !contact.IsTouching)
                other.Sweep = saved;

            // Where two cushion segments meet, the ball rebounds from one of them, not from both.
            else if (!(contact.HasWall && impact.HasWall))
                island.Add(contact);
        }
    }
}

using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>Bodies that touch one another and are solved together.</summary>
internal sealed class Island
{
    private const int ToiPositionIterations = 20;

    private readonly List<Body> bodies = new(2 * Settings.MaxToiContacts);
    private readonly List<Contact> contacts = new(Settings.MaxToiContacts);
    private readonly ContactSolver solver = new();

    public bool IsFull => contacts.Count == Settings.MaxToiContacts;

    /// <summary>Collects and wakes every moving body that a chain of touching contacts links to the seed.</summary>
    public void GrowFrom(Body seed)
    {
        bodies.Clear();
        Add(seed);
        for (int i = 0; i < bodies.Count; i++)
        {
            foreach (var contact in bodies[i].Contacts)
            {
                if (contact.IsTouching && contact.IsEnabled && !contact.IsSensor)
                    Add(contact.Other(bodies[i]));
            }
        }
    }

    /// <summary>Damps and moves the bodies. The damping is per step, whatever the step's length.</summary>
    public void Solve(float dt, Vector2 gravity, bool maySleep)
    {
        float shortestRest = float.MaxValue;
        foreach (var body in bodies)
        {
            if (gravity != Vector2.Zero)
                body.LinearVelocity += dt * body.GravityScale * gravity;
            body.LinearVelocity *= GameDefine.velocityAtten;
            body.AngularVelocity *= GameDefine.angularVelocityAtten;
            body.Integrate(dt);
            body.SleepTime = body.AllowSleep && IsStill(body) ? body.SleepTime + dt : 0;
            shortestRest = MathF.Min(shortestRest, body.SleepTime);
        }

        if (maySleep && shortestRest >= Settings.TimeToSleep)
            bodies.ForEach(static body => body.IsAwake = false);
    }

    public void StartAt(Contact impact)
    {
        bodies.Clear();
        contacts.Clear();
        Add(impact);
    }

    public void Add(Contact contact)
    {
        contact.InIsland = true;
        contacts.Add(contact);
        Add(contact.FixtureA.Body);
        Add(contact.FixtureB.Body);
    }

    /// <summary>Resolves an impact and moves the bodies on for the time that is left.</summary>
    public void SolveTOI(Contact impact, float dt, int velocityIterations)
    {
        // A ball that reaches a pocket's sensor waits there for the rest of the step.
        if (contacts.Count == 1 && impact.IsSensor)
            return;

        solver.Begin(contacts);
        for (int i = 0; i < ToiPositionIterations; i++)
        {
            if (solver.SolveTOIPositionConstraints(impact.FixtureA.Body, impact.FixtureB.Body))
                break;
        }

        solver.InitializeVelocityConstraints();
        for (int i = 0; i < velocityIterations; i++)
            solver.SolveVelocityConstraints();

        foreach (var body in bodies)
            body.Integrate(dt);
    }

    /// <summary>Ends an impact: tells the broad phase of the new motions and frees the members for the next island.</summary>
    public void Release()
    {
        foreach (var body in bodies)
        {
            body.InIsland = false;
            body.SynchronizeFixtures();
        }

        foreach (var contact in contacts)
            contact.InIsland = false;
    }

    private static bool IsStill(Body body) =>
        body.AngularVelocity * body.AngularVelocity <= Settings.AngularSleepTolerance * Settings.AngularSleepTolerance
        && Planar.LengthSquared(body.LinearVelocity) <= Settings.LinearSleepTolerance * Settings.LinearSleepTolerance;

    private void Add(Body body)
    {
        if (body.InIsland || !body.IsDynamic)
            return;

        body.InIsland = true;
        body.IsAwake = true;
        bodies.Add(body);
    }
}

namespace Plunko.Game.Physics;

/// <summary>
/// The rigid-body world. A step first moves every body as if it were alone and then resolves the impacts along those
/// motions, the earliest first. One world belongs to one thread; worlds share nothing.
/// </summary>
/// <param name="gravity">None for a table, which is seen from above.</param>
public sealed partial class World(Vector2 gravity = default) : IDisposable
{
    private readonly List<Body> bodies = [];
    private readonly Island island = new();
    private bool hasNewFixture;

    public Vector2 Gravity { get; set; } = gravity;

    /// <summary>Switching it off wakes every body.</summary>
    public bool AllowSleep
    {
        get;
        set
        {
            field = value;
            if (!value)
                bodies.ForEach(static body => body.IsAwake = true);
        }
    } = true;

    /// <summary>Without it nothing rebounds: only the time-of-impact pass answers contacts.</summary>
    public bool ContinuousPhysics { get; set; } = true;

    /// <summary>Resolves one impact in each step; the bodies move on once none is left.</summary>
    public bool SubStepping { get; set; }

    /// <summary>Set while a step runs, and so during contact callbacks.</summary>
    public bool IsLocked { get; set; }

    /// <summary>The bodies in order of creation.</summary>
    public IReadOnlyList<Body> BodyList => bodies;

    internal ContactManager ContactManager { get; } = new();

    public void SetContactListener(IContactListener? listener) => ContactManager.ContactListener = listener;

    /// <returns>Null while the world is locked.</returns>
    public Body? CreateBody(in BodyDef def)
    {
        if (IsLocked)
            return null;

        bodies.Add(new Body(this, def));
        return bodies[^1];
    }

    /// <param name="positionIterations">With 0, no body falls asleep.</param>
    public void Step(float timeStep, int velocityIterations, int positionIterations)
    {
        if (hasNewFixture)
            ContactManager.FindNewContacts();
        hasNewFixture = false;

        IsLocked = true;
        try
        {
            ContactManager.Collide();
            if (timeStep > 0 && isStepComplete)
                Solve(timeStep, maySleep: AllowSleep && positionIterations > 0);
            if (timeStep > 0 && ContinuousPhysics)
                SolveTOI(timeStep, velocityIterations);
        }
        finally
        {
            IsLocked = false;
        }
    }

    public void RayCast(IRayCastCallback callback, Vector2 point1, Vector2 point2) =>
        ContactManager.BroadPhase.RayCast(callback, new RayCastInput(point1, point2));

    /// <summary>
    /// Makes what happens next depend on the bodies' positions and velocities alone. Otherwise the order of the contacts, which
    /// breaks ties between impacts, and the sleep timers would still reflect how the bodies came to be where they are.
    /// The contact listener hears nothing of it.
    /// </summary>
    public void ForgetHistory()
    {
        foreach (var body in bodies)
        {
            if (!body.IsDynamic)
                continue;

            body.IsAwake = true;
            body.SleepTime = 0;
            body.Sweep.C0 = body.Sweep.C;
            for (int i = 0; i < body.Fixtures.Count; i++)
                ContactManager.BroadPhase.ResetProxy(body.Fixtures[i]);
        }

        ContactManager.Rebuild();
        hasNewFixture = false;
    }

    /// <summary>Afterwards the world's fixtures may be reused with <see cref="Body.CreateFixtureByCache"/>.</summary>
    public void Dispose()
    {
        foreach (var fixture in bodies.SelectMany(body => body.Fixtures))
            fixture.Detach();
        bodies.Clear();
        ContactManager.Clear();
    }

    internal void Register(Fixture fixture)
    {
        ContactManager.BroadPhase.CreateProxy(fixture);
        hasNewFixture = true;
    }

    // Contacts change no velocity here. They only join bodies into islands, which wake and fall asleep together.
    private void Solve(float dt, bool maySleep)
    {
        foreach (var body in bodies)
        {
            if (body.InIsland || !body.CanMove)
                continue;

            island.GrowFrom(body);
            island.Solve(dt, Gravity, maySleep);
        }

        foreach (var body in bodies)
        {
            if (body.InIsland)
                body.SynchronizeFixtures();
            body.InIsland = false;
        }

        ContactManager.FindNewContacts();
    }
}

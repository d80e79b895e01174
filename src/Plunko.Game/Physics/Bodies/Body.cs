using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>A rigid body whose centre of mass is its position.</summary>
public sealed class Body
{
    /// <summary>A spin point no further than this from the centre counts as a centre hit.</summary>
    public const float SpinDeadZone = 0.06f;

    private readonly List<Fixture> fixtures = [];
    private readonly bool hasFixedRotation;
    private Sweep sweep;
    private float angle;
    private bool isAwake;

    internal Body(World world, in BodyDef def)
    {
        World = world;
        BodyType = def.BodyType;
        IsBullet = def.Bullet;
        (AllowSleep, isAwake, hasFixedRotation, GravityScale) = (def.AllowSleep, def.Awake, def.FixedRotation, def.GravityScale);
        (sweep, angle) = (new Sweep(def.Position, def.Position), def.Angle);
        (LinearVelocity, AngularVelocity) = (def.LinearVelocity, def.AngularVelocity);
        ResetMassData();
    }

    public World World { get; }

    public BodyType BodyType { get; }

    public bool IsBullet { get; }

    public bool AllowSleep { get; }

    public float GravityScale { get; }

    public IReadOnlyList<Fixture> Fixtures => fixtures;

    public ref Sweep Sweep => ref sweep;

    public Vector2 LinearVelocity { get; set; }

    /// <summary>Side spin in radians a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    public float Mass { get; private set; }

    public float InvMass { get; private set; }

    public float InverseInertia { get; private set; }

    /// <summary>A sleeping body is not stepped. Putting it to sleep stops it.</summary>
    public bool IsAwake
    {
        get => isAwake;
        set
        {
            if (!value)
                (LinearVelocity, AngularVelocity) = (Vector2.Zero, 0);
            if (!value || !isAwake)
                SleepTime = 0;
            isAwake = value;
        }
    }

    internal bool IsDynamic => BodyType == BodyType.DynamicBody;

    internal bool CanMove => isAwake && IsDynamic;

    internal float SleepTime { get; set; }

    internal bool InIsland { get; set; }

    /// <summary>The body's contacts, the newest last.</summary>
    internal List<Contact> Contacts { get; } = new(Settings.MaxToiContacts);

    public Vector2 GetPosition() => sweep.C;

    public float GetAngle() => angle;

    /// <returns>Null while the world is locked.</returns>
    public Fixture? CreateFixture(in FixtureDef def) => CreateFixtureByCache(def, new Fixture());

    /// <summary>Like <see cref="CreateFixture"/>, reusing a fixture of a disposed world.</summary>
    public Fixture? CreateFixtureByCache(in FixtureDef def, Fixture fixture)
    {
        if (World.IsLocked)
            return null;

        fixture.Attach(this, def);
        fixtures.Add(fixture);
        ResetMassData();
        World.Register(fixture);
        return fixture;
    }

    /// <summary>Teleports the body. Does nothing while the world is locked.</summary>
    public void SetTransform(Vector2 position, float angle)
    {
        if (World.IsLocked)
            return;

        sweep = new Sweep(position, position);
        this.angle = angle;
        SynchronizeFixtures();
    }

    /// <summary>The cue's stroke. Its side spin comes from the spin point and the new speed, not from a lever arm.</summary>
    /// <param name="uiOffset">How far right of the centre the cue strikes, as a fraction of the radius.</param>
    public void ApplyLinearImpulse(Vector2 impulse, bool wake, float uiOffset)
    {
        MyApplyLinearImpluseToCenter(InvMass * impulse, wake);
        if (CanMove && MathF.Abs(uiOffset) > SpinDeadZone)
            AngularVelocity = 2 * uiOffset * Planar.Length(LinearVelocity) / fixtures[0].Shape.Radius;
    }

    /// <summary>Adds to the velocity directly, whatever the mass.</summary>
    public void MyApplyLinearImpluseToCenter(Vector2 vImpulse, bool wake)
    {
        if (wake)
            IsAwake = true;
        if (CanMove)
            LinearVelocity += vImpulse;
    }

    /// <summary>Moves to a fraction of the sweep and stops there.</summary>
    internal void Advance(float alpha) => sweep.C0 = sweep.C = GameDefine.lerpPos(sweep.C0, sweep.C, alpha);

    /// <summary>Starts a new sweep from the present position.</summary>
    internal void Integrate(float dt)
    {
        float travelSquared = Planar.LengthSquared(dt * LinearVelocity);
        if (travelSquared > Settings.MaxTranslation * Settings.MaxTranslation)
            LinearVelocity *= Settings.MaxTranslation / MathF.Sqrt(travelSquared);

        float turn = MathF.Abs(dt * AngularVelocity);
        if (turn > Settings.MaxRotation)
            AngularVelocity *= Settings.MaxRotation / turn;

        sweep = new Sweep(sweep.C, sweep.C + dt * LinearVelocity);
        angle += dt * AngularVelocity;
    }

    internal void SynchronizeFixtures()
    {
        foreach (var fixture in fixtures)
        {
            AABB swept = fixture.Shape.ComputeAABB(sweep.C0).Combine(fixture.Shape.ComputeAABB(sweep.C));
            World.ContactManager.BroadPhase.MoveProxy(fixture, swept, sweep.C - sweep.C0);
        }
    }

    private void ResetMassData()
    {
        if (!IsDynamic)
            return;

        float mass = 0, inertia = 0;
        foreach (var fixture in fixtures)
        {
            MassData part = fixture.Shape.ComputeMass(fixture.Density);
            mass += part.Mass;
            inertia += part.RotationInertia;
        }

        Mass = mass > 0 ? mass : 1;
        InvMass = 1 / Mass;
        InverseInertia = inertia > 0 && !hasFixedRotation ? 1 / inertia : 0;
    }
}

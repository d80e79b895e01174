using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>Two fixtures whose broad-phase boxes overlap. They need not touch. Contacts are pooled: keep none.</summary>
public sealed class Contact
{
    /// <summary>The edge, if there is one; otherwise the fixture that was created first.</summary>
    public Fixture FixtureA { get; private set; } = null!;

    /// <summary>Always a circle.</summary>
    public Fixture FixtureB { get; private set; } = null!;

    public float Friction { get; set; }

    public float Restitution { get; set; }

    public bool IsTouching { get; private set; }

    /// <summary>Cleared, until the next update, by a listener or when a predicted impact turns out not to touch.</summary>
    public bool IsEnabled { get; set; }

    internal EdgeShape? Edge { get; private set; }

    internal bool IsSensor { get; private set; }

    /// <summary>Whether the time-of-impact pass looks at this pair.</summary>
    internal bool IsContinuous { get; private set; }

    /// <summary>Null when the fixtures do not touch, and always for a sensor.</summary>
    internal Manifold? Manifold { get; private set; }

    internal bool InIsland { get; set; }

    internal int ToiCount { get; set; }

    internal bool IsActive => FixtureB.Body.CanMove || FixtureA.Body.CanMove;

    /// <summary>Whether the fixtures touch and are moving further into each other.</summary>
    internal bool IsClosing => Evaluate() is { } manifold && Planar.Dot(
        FixtureB.Body.LinearVelocity - FixtureA.Body.LinearVelocity, GetWorldManifold(manifold).Normal) < 0;

    internal bool HasWall => FixtureA.UserData.layer == BodyTypeEnum.Wall;

    internal bool IsBallBall => FixtureA.UserData.layer == BodyTypeEnum.Ball && FixtureB.UserData.layer == BodyTypeEnum.Ball;

    /// <summary>
    /// The contact's normal and point as its bodies stand now. The walls have no thickness and the impulses read no
    /// separation, so this is the position solve's geometry: all three agree on one normal.
    /// </summary>
    internal WorldManifold GetWorldManifold(in Manifold manifold) => PositionSolverManifold.Initialize(manifold, FixtureA, FixtureB);

    internal Body Other(Body body) => FixtureA.Body == body ? FixtureB.Body : FixtureA.Body;

    internal void Initialize(Fixture first, Fixture second)
    {
        var (a, b) = second.Shape is EdgeShape ? (second, first) : (first, second);
        if (b.Shape is EdgeShape)
            throw new InvalidOperationException("Edge can not contact to Edge");

        (FixtureA, FixtureB, Edge) = (a, b, a.Shape as EdgeShape);
        Friction = MathF.Sqrt(a.Friction * b.Friction);
        Restitution = MathF.Max(a.Restitution, b.Restitution);
        IsSensor = a.IsSensor || b.IsSensor;
        IsContinuous = a.Body.IsBullet || b.Body.IsBullet || !a.Body.IsDynamic || !b.Body.IsDynamic;
        (IsEnabled, IsTouching, InIsland, Manifold, ToiCount) = (true, false, false, null, 0);
    }

    /// <summary>Tests the fixtures where they stand now and reports a change.</summary>
    internal void Update(IContactListener? listener)
    {
        bool wasTouching = IsTouching;
        Manifold? found = Evaluate();
        IsEnabled = true;
        IsTouching = found.HasValue;
        Manifold = IsSensor ? null : found;
        if (IsTouching != wasTouching)
        {
            WakeBodies();
            if (IsTouching)
                listener?.BeginContact(this);
            else
                listener?.EndContact(this);
        }

        if (IsTouching && !IsSensor)
            listener?.PreSolve(this);
    }

    /// <summary>A sensor wakes nothing.</summary>
    internal void WakeBodies()
    {
        if (!IsSensor)
            FixtureA.Body.IsAwake = FixtureB.Body.IsAwake = true;
    }

    private Manifold? Evaluate() => Edge != null
        ? CollisionUtils.CollideEdgeAndCircle(Edge, FixtureB.Body.GetPosition(), FixtureB.Shape.Radius)
        : CollisionUtils.CollideCircles(
            FixtureA.Body.GetPosition(), FixtureA.Shape.Radius, FixtureB.Body.GetPosition(), FixtureB.Shape.Radius);
}

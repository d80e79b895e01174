using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>
/// A table's cushions, pockets and balls, and all that decides where a ball goes. It needs no scene and touches nothing
/// shared, so tools can play real shots on any thread.
/// </summary>
public sealed partial class TableWorld : IDisposable
{
    private readonly ITableObserver observer;
    private readonly Queue<Fixture> spareFixtures;
    private readonly List<battleWall> cushions;
    private readonly List<TableBall> balls = [];

    /// <param name="level">The level with its table merged in, in scene coordinates. Its balls are not created here.</param>
    /// <param name="spareFixtures">Fixtures are taken from this queue while it lasts, and return to it on disposal.</param>
    public TableWorld(battleConfig level, ITableObserver observer, Queue<Fixture>? spareFixtures = null)
    {
        this.observer = observer;
        this.spareFixtures = spareFixtures ?? [];
        World.SetContactListener(this);
        cushions = level.wall;
        CreateCushions();
        Pockets = [.. level.pocket.Select(CreatePocket)];
    }

    public World World { get; } = new();

    /// <summary>In the table file's order.</summary>
    public IReadOnlyList<PockerUserData> Pockets { get; }

    /// <summary>Gives the ball its id, radius and body. Keep to the level's order: it breaks ties between impacts.</summary>
    /// <param name="ballScale">In a battle, <see cref="GameDefine.G_fStaticBallScale"/>.</param>
    public void CreateBall(TableBall ball, battleBall record, float ballScale)
    {
        var shape = new CircleShape(record.radius * ballScale);
        Body body = CreateBody(new BodyDef(BodyType.DynamicBody, record.pos.XY(), Bullet: true));
        Attach(body, new FixtureDef(shape, new BallUserData(ball), GameDefine.Density, Friction: 0, Restitution: 1));
        ball.Bind(record.id, body, shape.Radius);
        balls.Add(ball);
    }

    /// <summary>
    /// Strikes the white ball. The outcome depends only on the arguments and on where the balls lie, not on earlier shots or on
    /// how long the table stood idle, so that two machines with the same positions get the same bits.
    /// </summary>
    /// <param name="offset">The spin point, <see cref="GameDefine.hitPointOffset"/> included.</param>
    /// <param name="maxVelocity">The cue's speed at full power.</param>
    public void Strike(TableBall white, Vector2 velocity, Vector2 offset, float maxVelocity)
    {
        foreach (var ball in balls)
            ball.Halt();

        white.ballBody.ApplyLinearImpulse(velocity * white.ballBody.Mass, wake: true, offset.X);
        white.setOffset(offset, velocity, Planar.Length(velocity) / maxVelocity);
        white.setIsMove(true);
        ForgetLastCushion();
        World.ForgetHistory();
    }

    /// <summary>One step of 1/150 s. First call each ball's <see cref="TableBall.OnStep"/> and stop those that rest.</summary>
    public void Step()
    {
        World.Step(GameDefine.frameRate, GameDefine.VelocityIteration, GameDefine.PositionIteration);

        // A ball that is pushed by one it was touching already has no new contact to mark it.
        foreach (var ball in balls)
        {
            if (ball.IsFasterThanRest)
                ball.setIsMove(true);
        }
    }

    public void Dispose()
    {
        foreach (var fixture in World.BodyList.SelectMany(body => body.Fixtures))
            spareFixtures.Enqueue(fixture);
        World.Dispose();
        balls.Clear();
    }

    private void CreateCushions()
    {
        Body body = CreateBody(new BodyDef(BodyType.StaticBody));
        foreach (var wall in cushions)
        {
            Vector2 begin = wall.beginPos.XY(), end = wall.endPos.XY();
            Attach(body, new FixtureDef(new EdgeShape(begin, end), new WallUserData(begin, end), Friction: 0, Restitution: 1));
        }
    }

    private PockerUserData CreatePocket(battlePocket record)
    {
        var pocket = new PockerUserData(record);
        Body body = CreateBody(new BodyDef(BodyType.StaticBody, record.pos.XY()));
        Attach(body, new FixtureDef(new CircleShape(record.radius), pocket, Density: 1, IsSensor: true));
        return pocket;
    }

    private Body CreateBody(in BodyDef def) =>
        World.CreateBody(def) ?? throw new InvalidOperationException("A body cannot be created during a step");

    private void Attach(Body body, in FixtureDef def) =>
        _ = spareFixtures.TryDequeue(out var spare) ? body.CreateFixtureByCache(def, spare) : body.CreateFixture(def);
}

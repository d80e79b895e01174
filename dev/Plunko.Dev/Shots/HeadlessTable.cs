using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Dev.Shots;

/// <summary>
/// Plays shots on the game's real table world, to the bit as a battle does, without a scene. Tables share nothing, so each
/// thread may have its own. A shot depends only on where the balls lie: to try several, <see cref="Restore"/> between them.
/// </summary>
public sealed class HeadlessTable : ITableObserver
{
    // Five minutes of play; the hardest shot takes about ten seconds.
    private const int MostSteps = 300 * GameDefine.frameNum;

    private readonly TableWorld table;
    private readonly List<TableBall> balls = [];

    /// <param name="level">With its table merged in and, since rounding depends on position, shifted into the scene.</param>
    public HeadlessTable(battleConfig level, float ballScale = GameDefine.G_fStaticBallScaleOriValue)
    {
        table = new TableWorld(level, this);
        foreach (var record in level.ball)
        {
            balls.Add(new TableBall());
            table.CreateBall(balls[^1], record, ballScale);
        }
    }

    public World World => table.World;

    public IReadOnlyList<TableBall> Balls => balls;

    /// <summary>The shot that is running or ran last.</summary>
    public ShotOutcome Outcome { get; private set; } = new();

    public TableBall this[int ballId] =>
        balls.Find(ball => ball.id == ballId) ?? throw new KeyNotFoundException($"No ball {ballId}");

    public Vector2 PositionOf(int ballId) => this[ballId].ballBody.GetPosition();

    /// <summary>The positions of the balls that are not potted, by id.</summary>
    public Dictionary<int, Vector2> Layout() =>
        balls.Where(ball => !ball.inHole).ToDictionary(ball => ball.id, ball => ball.ballBody.GetPosition());

    /// <summary>Lays the balls out again; those that the layout leaves out are potted.</summary>
    public void Restore(IReadOnlyDictionary<int, Vector2> layout)
    {
        foreach (var ball in balls)
        {
            if (layout.TryGetValue(ball.id, out var position))
                Place(ball.id, position);
            else
                ball.ballIntoHole();
        }
    }

    /// <summary>Puts a ball down at rest, a potted one too.</summary>
    public void Place(int ballId, Vector2 position)
    {
        this[ballId].Reset();
        this[ballId].fixAllPos(position);
    }

    /// <summary>Plays a stroke at a point, as the player aims it.</summary>
    public ShotOutcome ShootAt(Vector2 endPoint, float power, Vector2 uiOffset, float maxVelocity) =>
        Shoot(this[0].VelocityTowards(endPoint, power, maxVelocity), uiOffset, maxVelocity);

    /// <summary>Plays a stroke until every ball rests.</summary>
    /// <param name="uiOffset">The spin point as the player picks it.</param>
    public ShotOutcome Shoot(Vector2 velocity, Vector2 uiOffset, float maxVelocity)
    {
        Strike(velocity, uiOffset, maxVelocity);
        while (Step())
        {
            if (Outcome.Steps > MostSteps)
                throw new InvalidOperationException($"The shot {velocity} with spin {uiOffset} does not come to rest");
        }

        return Outcome;
    }

    /// <summary>Starts a shot that is then played by <see cref="Step"/>.</summary>
    public void Strike(Vector2 velocity, Vector2 uiOffset, float maxVelocity)
    {
        Outcome = new ShotOutcome();
        table.Strike(this[0], velocity, uiOffset + GameDefine.hitPointOffset, maxVelocity);
    }

    /// <returns>False, without stepping, once every ball rests.</returns>
    public bool Step()
    {
        bool anyMoves = false;
        foreach (var ball in balls)
        {
            ball.OnStep();
            if (ball.isSleep())
                ball.StopMove();
            else
                anyMoves = true;
        }

        if (!anyMoves)
        {
            table.Settle();
            return false;
        }

        table.Step();
        Outcome.Steps++;
        return true;
    }

    BallState? ITableObserver.RecordedStateOf(TableBall ball) => null;

    void ITableObserver.OnBallsMeet(BallUserData a, BallUserData b)
    {
        Outcome.BallContacts++;
        if (a.ball.isWhiteBall() || b.ball.isWhiteBall())
            Outcome.FirstBallHit ??= a.ball.isWhiteBall() ? b.ball.id : a.ball.id;
    }

    void ITableObserver.OnCushionTouch(BallUserData ball, WallUserData cushion)
    {
    }

    void ITableObserver.OnCushionRebound(BallUserData ball, WallUserData cushion) => Outcome.CushionContacts++;

    void ITableObserver.OnPocketReached(BallUserData ball, PockerUserData pocket)
    {
        ball.ball.ballIntoHole();
        Outcome.Pots.Add((ball.ball.id, pocket.record.pocketId));
    }
}

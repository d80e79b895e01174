using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>
/// A table for bots whose shots are played by the simulator: quick, and nearly always what the real table does.
/// </summary>
public class SimulatedTable
{
    /// <param name="level">Shifted and merged with its table.</param>
    public SimulatedTable(battleConfig level)
    {
        Simulator.Init(level, GameDefine.G_fStaticBallScaleOriValue);
        Balls = [.. Simulator.getBalls().Select(node => node.ballInfo)];
    }

    /// <summary>Between shots its balls stand where the table's do.</summary>
    public RealTimeImitate Simulator { get; } = new();

    public ImitateBall White => Balls[0];

    public IEnumerable<ImitateBall> BallsLeft => Balls.Skip(1).Where(ball => !ball.inHole);

    public IReadOnlyList<ImitateBall> Balls { get; }

    /// <summary>What a shot would pot; the table stays as it is.</summary>
    public List<Pot> Foresee(Vector2 velocity)
    {
        var pots = Simulate(velocity);
        foreach (var ball in Balls)
            ball.reset(isForceRecoverHole: pots.Exists(pot => pot.BallId == ball.id));
        return pots;
    }

    /// <returns>The pots in the order in which they fell.</returns>
    public virtual List<Pot> Play(Vector2 velocity)
    {
        var pots = Simulate(velocity);
        Simulator.moveEndInPlaying();
        return pots;
    }

    /// <summary>Stands a ball on the table, potted or not.</summary>
    public virtual void Place(int ballId, Vector2 pos) => Simulator.SyncBall(ballId, pos, inHole: false);

    private List<Pot> Simulate(Vector2 velocity)
    {
        Simulator.Shoot(velocity, GameDefine.hitPointOffset, White.pos, MapFile.CueSpeed);
        return [.. Simulator.intoHoleInfoDict.Select(pot => new Pot(pot.Key, pot.Value))];
    }
}

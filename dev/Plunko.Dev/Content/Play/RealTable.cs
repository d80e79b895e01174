using Plunko.Dev.Shots;
using Plunko.Game.Battle;

namespace Plunko.Dev.Content;

/// <summary>A table for bots whose shots are played on the game's table world; the simulator only looks ahead.</summary>
public sealed class RealTable(battleConfig level) : SimulatedTable(level)
{
    private readonly HeadlessTable world = new(level);

    /// <summary>How long the balls have rolled in all shots so far.</summary>
    public float Seconds { get; private set; }

    public override List<Pot> Play(Vector2 velocity)
    {
        var outcome = world.Shoot(velocity, Vector2.Zero, MapFile.CueSpeed);
        Seconds += outcome.Steps * GameDefine.frameRate;
        foreach (var ball in world.Balls)
            Simulator.SyncBall(ball.id, world.PositionOf(ball.id), ball.inHole);
        return outcome.Pots.ConvertAll(pot => new Pot(pot.BallId, pot.PocketId));
    }

    public override void Place(int ballId, Vector2 pos)
    {
        world.Place(ballId, pos);
        base.Place(ballId, pos);
    }
}

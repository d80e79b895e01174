using BenchmarkDotNet.Attributes;
using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Benchmarks;

/// <summary>
/// A full-power break of the match rack. Budgets: the simulator 1.5 ms, the world 8 ms, an aim prediction 20 µs.
/// </summary>
[MemoryDiagnoser]
public partial class Break
{
    private const int Apex = 11;
    private const float LongAimLine = 0.6f;

    private static readonly Vector2 Velocity = Vector2.UnitY * MapFile.CueSpeed;

    private readonly RealTimeImitate simulator = new();
    private readonly Vector2 contact;

    public Break()
    {
        simulator.Init(MapFile.Staged(FixedMaps.Rack()), TableShapes.Match.BallScale);
        contact = simulator.getBallPos(Apex) - Vector2.UnitY * (2 * MapFile.BallRadius * TableShapes.Match.BallScale);
    }

    [Benchmark]
    public int Simulator()
    {
        simulator.ResetAllBalls();
        simulator.Shoot(Velocity, GameDefine.hitPointOffset, contact, MapFile.CueSpeed);
        return simulator.testCount;
    }

    /// <summary>The dearest kind: a long approach, then a cut with follow whose bend is stepped frame by frame.</summary>
    [Benchmark]
    public object? AimPrediction() => simulator.pullRod(
        Velocity * 0.4f, new Vector2(0.5f, 0.8f), contact + new Vector2(0.03f, 0),
        AimTarget.Ball(Apex), MapFile.CueSpeed, LongAimLine);
}

using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Tests;

/// <summary>Simulators on the standard table in file coordinates, with the first spot for the white ball.</summary>
internal static class SimTable
{
    public const float Radius = 0.039f;

    public static RealTimeImitate With(params Vector2[] spots) => On(TableShapes.Standard, spots);

    public static RealTimeImitate On(TableShape shape, params Vector2[] spots)
    {
        var level = MapFile.Create(shape, spots);
        level.UseTable(TableMaker.Make(shape));
        var simulator = new RealTimeImitate { KeepsSolutionTraces = true };
        simulator.Init(level, GameDefine.G_fStaticBallScaleOriValue);
        return simulator;
    }

    public static RealTimeImitate Play(this RealTimeImitate simulator, Vector2 velocity, Vector2 spin = default)
    {
        simulator.Shoot(velocity, spin, simulator.getBall(0)!.getOriginPos(), MapFile.CueSpeed);
        return simulator;
    }

    /// <summary>The direction of one leg of a ball's path, in degrees from the x axis.</summary>
    public static float Heading(this RealTimeImitate simulator, int ballId, int leg) => Planar.SignedAngle(
        Vector2.UnitX, (simulator.PoleTraceDict[ballId][leg + 1].pos - simulator.PoleTraceDict[ballId][leg].pos).XY());
}

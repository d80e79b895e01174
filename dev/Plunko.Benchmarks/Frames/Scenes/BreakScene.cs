using Plunko.Dev.Content;
using Plunko.Dev.Headless;
using Plunko.Game.Battle;

namespace Plunko.Benchmarks;

/// <summary>A full rack under the campaign's panel: aiming at it, then a break at full power until the balls rest.</summary>
public sealed class BreakScene : IFrameScene
{
    public void Run(FrameMeter meter)
    {
        using var game = new HeadlessPlunko();
        GameDefine.G_fStaticBallScale = TableShapes.Match.BallScale;
        game.EnterMap(FixedMaps.RackName);
        game.Do(() => game.Balls.AimAtDir(Vector2.UnitY));
        meter.Show(game, 90);
        meter.Measure("aiming", game, 240, frame => game.Balls.AdjustBallForFinger(0.2f * MathF.Cos(frame * MathF.Tau / 60)));
        meter.MeasureShot("break", game, power: 1);
    }
}

using Plunko.Dev.Content;
using Plunko.Game.Battle;

namespace Plunko.Benchmarks;

/// <summary>A full rack under the campaign's panel: aiming at it, then the process's first stroke, at full power.</summary>
public sealed class BreakScene : IFrameScene
{
    public void Run(FrameMeter meter)
    {
        using var game = Arrival.AtMap(meter, levelsPassed: 3);
        GameDefine.G_fStaticBallScale = TableShapes.Match.BallScale;
        game.EnterMap(FixedMaps.RackName);
        game.Do(() => game.Balls.AimAtDir(Vector2.UnitY));
        meter.Measure("aiming", () =>
        {
            foreach (float pixels in (float[])[60, -120, 120, -60])
                game.TurnGear(pixels, frames: 60);
        });
        meter.MeasureShot("break", game, power: 1, () => game.Balls.IsBallMove);
    }
}

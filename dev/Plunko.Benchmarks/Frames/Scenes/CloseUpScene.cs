using Plunko.Dev.Headless;
using Plunko.Game.Battle;

namespace Plunko.Benchmarks;

/// <summary>A pot on the modelled table, seen from behind the pocket.</summary>
public sealed class CloseUpScene : IFrameScene
{
    public void Run(FrameMeter meter)
    {
        using var game = new HeadlessPlunko();
        game.EnterMap("00_03_001");
        game.LineUpPot(pocketId: 6);
        meter.Show(game, 90);
        meter.MeasureShot("close-up", game, power: 0.25f, () => BattleController.Instance.sideCamera.Enabled);
    }
}

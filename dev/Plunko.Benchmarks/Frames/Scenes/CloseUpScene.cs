using Plunko.Game.Battle;

namespace Plunko.Benchmarks;

/// <summary>Pots on the modelled table, seen from behind a corner pocket and a side pocket. The first is the process's first.</summary>
public sealed class CloseUpScene : IFrameScene
{
    public void Run(FrameMeter meter)
    {
        using var game = Arrival.AtMap(meter, levelsPassed: 3);
        foreach (int pocketId in (int[])[6, 2, 3])
        {
            game.EnterMap("00_03_001");
            game.LineUpPot(pocketId);
            game.Run(0.5);
            meter.MeasureShot(
                $"close-up at pocket {pocketId}", game, power: 0.25f, () => BattleController.Instance.sideCamera.Enabled);
        }
    }
}

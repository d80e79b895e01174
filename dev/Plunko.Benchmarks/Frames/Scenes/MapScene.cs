using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Benchmarks;

/// <summary>The campaign map with every level won, scrolled from top to bottom at a page in half a second.</summary>
public sealed class MapScene : IFrameScene
{
    private const float PixelsPerFrame = MapRoute.PageHeight / 30;

    public void Run(FrameMeter meter)
    {
        using var game = new HeadlessPlunko();
        game.PassLevels(Config.Dungeons.Count - 1);
        game.SkipGifts();
        var map = game.GoToMenu().Node.GetInChildren<DungeonListView>()!;
        meter.Show(game, 90);
        meter.Measure("map scroll", game, _ => map.Offset < map.MaxOffset, _ => map.Offset += PixelsPerFrame);
    }
}

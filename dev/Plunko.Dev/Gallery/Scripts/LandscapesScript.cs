/*
 * Passes all but four levels, opens the menu and steps the campaign map through its pages, with a
 * numbered picture of each.
 */
using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Gallery;

/// <summary>The campaign map from bottom to top, a picture for each page.</summary>
public sealed class LandscapesScript : IGalleryScript
{
    public void Run(Studio studio)
    {
        using var game = new HeadlessPlunko(studio.Options);
        game.PassLevels(Config.Dungeons.Count - 4);
        game.SkipGifts();
        var map = game.GoToMenu().Node.GetInChildren<DungeonListView>()!;
        for (int page = 0; page < map.Count; page++)
        {
            // The largest offset is the bottom of the map. The third page, land03, lies two page
            // heights above it.
            map.Offset = map.MaxOffset - page * MapRoute.PageHeight;
            game.Run(0.5);
            studio.Shoot($"MainPanel-land{page + 1:00}");
            game.TextFaults.ForEach(Log.Error);
        }
    }
}

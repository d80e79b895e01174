using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Tests;

public sealed partial class TestGame
{
    /// <summary>On the campaign map with so many levels won, and no gift in the way.</summary>
    public static TestGame AtMenu(int levelsPassed = 0, HeadlessOptions? options = null, GameConfig? gameConfig = null)
    {
        var game = Blank(options, gameConfig);
        if (levelsPassed > 0)
            game.PassLevels(levelsPassed);
        game.SkipGifts();
        game.GoToMenu();
        return game;
    }

    public DungeonListView Map => WaitFor<MainPanel>().Node.GetInChildren<DungeonListView>()!;

    /// <summary>Null for a level that is not on a page in view.</summary>
    public DungeonNode? LevelNode(int levelId) => Map.GetDungeonItemById(levelId)?.GetDungeonNodeById(levelId);
}

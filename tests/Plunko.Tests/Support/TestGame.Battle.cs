using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Tests;

// Made-up levels. Write the balls with "using static Plunko.Tests.Spots".
public sealed partial class TestGame
{
    /// <summary>Level 1 with these balls, entered with its panel and rules.</summary>
    /// <param name="hp">The level's hit points.</param>
    /// <param name="balls">The white ball first.</param>
    /// <param name="kind">The table's index and the mode, as in a map's name.</param>
    /// <param name="rules">Changes to the level's row.</param>
    public static TestGame AtLevel(int hp, battleBall[] balls, string kind = "10_02", Action<DungeonModel>? rules = null)
    {
        var game = Blank();
        DungeonModel row = game.MakeLevel(balls, kind);
        row.Hp = hp;
        rules?.Invoke(row);
        Assert.True(game.EnterLevel(row));
        game.Run(1);
        return game;
    }

    /// <summary>These balls on a table without a panel, and so without rules.</summary>
    public static TestGame AtTable(battleBall[] balls, string kind = "10_02")
    {
        var game = Blank();
        game.OpenTable(game.MakeLevel(balls, kind));
        return game;
    }

    /// <summary>Installs the map and yields a row that plays it.</summary>
    public DungeonModel MakeLevel(battleBall[] balls, string kind = "10_02")
    {
        battleConfig level = MapFile.Create(TableShapes.All.First(shape => shape.Index == kind[..2]), []);
        level.ball = [.. balls];
        string map = $"{kind}_test";
        InstallMap(map, level);
        return new DungeonModel { Id = LevelIds.First, Name = "1", Hp = 5, Next = LevelIds.First + 1, BattleCfg = map, SceneName = SceneLoader.KBattleScene };
    }
}

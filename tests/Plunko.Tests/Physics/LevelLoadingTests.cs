/*
 * Checks how a level gets from its file into the physics: the table offset is applied once per
 * load, an edited file replaces the built-in level only in editor mode, and an unknown name fails
 * with that name in the message. Each test goes through Load, which starts a new PhysicsMgr.
 */
using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Tests;

public class LevelLoadingTests
{
    [GameFact]
    public void LevelsAreShiftedOnceHoweverOftenTheyOrTheirTableAreRead()
    {
        using var game = TestGame.Blank();
        var expected = MapFile.Staged(FixedMaps.Guide());

        // The guide is read twice running and again after another level on the same table, so an
        // offset added to a shared copy would show as a moved wall or ball.
        foreach (string name in new[] { FixedMaps.GuideName, FixedMaps.GuideName, FixedMaps.RackName, FixedMaps.GuideName })
        {
            var level = Load(game, name);
            Assert.Equal(expected.wall[0].beginPos, level.wall[0].beginPos);
            Assert.Equal(name == FixedMaps.GuideName, expected.ball[0].pos == level.ball[0].pos);
        }
    }

    [GameFact]
    public void AnEditedLevelIsPlayedInItsNewFormAndOnlyInTheEditor()
    {
        using var game = TestGame.Blank();
        var folder = Directory.CreateDirectory(Path.Combine(game.DataFolder, "show"));
        string file = Path.Combine(folder.FullName, FixedMaps.GuideName + ".json");
        GameDefine.openMobileEdtor = GameDefine.enterMobileEditor = true;
        game.Do(() => Camera.Main = new Node("Main Camera").Add<Camera>());

        foreach (float x in new[] { 0.1f, 0.3f })
        {
            File.WriteAllText(file, LevelFiles.ToJson(MapFile.Create(TableShapes.Standard, [new(x, 0)])));
            // The offset moves x by -0.15, so 0.1 becomes -0.05. The second round shows that a
            // rewritten file is read again.
            Near.Equal(new(x - 0.15f, 0), Assert.Single(Load(game, FixedMaps.GuideName).ball).pos.XY());
        }

        GameDefine.openMobileEdtor = false;
        // The edited file with its one ball is still on disk, so two balls mean that the built-in
        // level was loaded.
        Assert.Equal(2, Load(game, FixedMaps.GuideName).ball.Count);
    }

    [GameFact]
    public void AMissingLevelFailsByName()
    {
        using var game = TestGame.Blank();

        Assert.Contains("no_such_level", Assert.Throws<InvalidDataException>(() => Load(game, "no_such_level")).Message);
    }

    private static battleConfig Load(TestGame game, string name)
    {
        var physics = new PhysicsMgr();
        game.Await(() => physics.InitAsync(name, new Node("battle")));
        game.Do(physics.Dispose);
        return physics.sceneConfig;
    }
}

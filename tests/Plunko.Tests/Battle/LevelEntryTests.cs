/*
 * Covers the way into and out of a level: what the map's name selects, replaying or quitting
 * during a shot, the logged events, and levels that cannot be played. The tests go through the
 * shared BattleController and DumgeonMgr instances, so state carries over from one entry to the
 * next within a test, and several checks depend on that. Messages, device events and failures
 * collected by TestGame serve as the evidence.
 */
using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using static Plunko.Tests.Spots;

namespace Plunko.Tests;

public sealed class LevelEntryTests
{
    private static BattleController Battle => BattleController.Instance;

    [GameFact]
    public void TheMapsNameChoosesTheModeAndTheTable()
    {
        using var game = TestGame.Blank();
        (string Kind, BattleMode Mode, PlayGameDimension Dimension)[] cases =
        [
            ("00_03", BattleMode.BatDirection, PlayGameDimension.Game3D),
            ("04_07", BattleMode.BatDirection, PlayGameDimension.Game2D), // an unknown mode keeps the last one
            ("10_02", BattleMode.Normal, PlayGameDimension.Game2D),
        ];
        // The cases share one game and must keep their order, since the second expects the mode
        // that the first one set.
        foreach (var (kind, mode, dimension) in cases)
        {
            Assert.True(game.EnterLevel(game.MakeLevel([White(0, -0.7f), Ball(1, 0, 0.7f), Ball(9, 0.3f, 0.7f)], kind)));
            // The 2 matches the numbered balls in the layout, so the white ball is not counted.
            Assert.Equal([mode, 2], game.Messages.Last(MsgId.ui_init_battle_panel));
            Assert.Equal((dimension, kind[..2]), (Battle.gameDimension, Battle.tableIdx));
        }
    }

    [GameFact]
    public void ReplayingOrLeavingInMidShotLeavesNothingBehind()
    {
        using var game = TestGame.AtLevel(hp: 5, [White(0, 0), Ball(1, 0.3f, 0.7f), Ball(2, -0.4f, -0.8f)]);
        game.SkipGifts();
        DungeonModel row = DumgeonMgr.Instance.getCurrentDungeon()!;
        // Baseline for the whole scene tree, so that any node a broken-off shot leaves behind
        // shows up as a difference.
        int nodes = GameMgr.Instance!.Node.SelfAndDescendants().Count();
        // Replays, then leaves and enters again, then replays once more, so a replay is also tried
        // after a fresh entry.
        foreach (bool leaves in (bool[])[false, true, false])
        {
            // A hand lies on the pocket when ball 1 drops, so the interruption comes with an
            // item's effect pending as well as balls in motion.
            game.Post(MsgId.battle_goodsDrop, CornerPocketId, ItemId.Hand);
            game.AimToSend(1, CornerPocket);
            game.PullPower(0.4f);
            game.RunUntil(() => game.IsPotted(1));
            if (leaves)
                game.Await(() => DumgeonMgr.Instance.QuitDungeon(0));
            Assert.True(leaves ? game.EnterLevel(row) : game.Await(DumgeonMgr.Instance.ReplayDungeon));

            // Gives leftovers of the old shot time to act before balls and nodes are counted.
            game.Run(5);
            Assert.Equal(3, game.Balls.Layout().Count);
            Assert.Equal(nodes, GameMgr.Instance.Node.SelfAndDescendants().Count());
        }

        // None of the three broken-off shots may report a round end, not even late.
        Assert.Equal(0, game.Messages.Count(MsgId.ui_roundEnd));
    }

    [GameFact]
    public void EntryAndExitAreLoggedUnderOneId()
    {
        using var game = TestGame.AtLevel(hp: 4, [White(0, 0), Ball(1, 0.3f, 0.7f)]);
        game.Do(() => DumgeonMgr.Instance.LogEnterDungeonEvent(from: 2));
        game.Do(() => DumgeonMgr.Instance.LogQuitDungeonEvent(from: 1));
        var entry = game.Device.Events.Single(sent => sent.Name == AnalyticsEvent.Vexil_EnterDungeon);
        var exit = game.Device.Events.Single(sent => sent.Name == AnalyticsEvent.Vexil_QuitDungeon);
        // Parsing both values also proves that each is a well-formed id, not just that the texts
        // agree.
        Assert.Equal(Guid.Parse(entry["UUID"].GetString()!), Guid.Parse(exit["UUID"].GetString()!));
        Assert.Equal((2, 1, 4), (entry["From"].GetInt32(), exit["From"].GetInt32(), exit["TotalHp"].GetInt32()));
    }

    [GameFact]
    public void ABrokenLevelSaysSoAndLeadsBackToTheMenu()
    {
        using var game = TestGame.Blank();
        // Each entry spoils one thing in an otherwise playable level: the map file, its table, the
        // white ball, a ball's number, the opening aim or the scene.
        Action<DungeonModel>[] breakages =
        [
            row => row.BattleCfg = "10_02_missing",
            row => game.InstallFile(row.BattleCfg, "not a map"),
            row => game.InstallMap(row.BattleCfg, new battleConfig { ball = [White(0, 0)], common = "common99" }),
            row => game.InstallMap(row.BattleCfg, Map(Ball(1, 0, 0))),
            row => game.InstallMap(row.BattleCfg, Map(White(0, 0), Ball(17, 0, 0.5f))),
            row => game.InstallMap(row.BattleCfg, Map(White(0, 0), Ball(1, 0, 0.5f), Ball(1, 0, 0.7f))),
            row => row.Aimfirst = "up",
            row => row.SceneName = "Nowhere",
        ];
        // Taken before the failures and compared after them, so a level that does not open may
        // neither cost nor grant anything.
        var progress = (DataBase.User.Gold, DataBase.Dungeon.LastOpenedDungeonId, DataBase.Bag.AmountOf(ItemId.Hand));
        foreach (var breakage in breakages)
        {
            // A fresh level for each case keeps one breakage from hiding another.
            DungeonModel row = SoundLevel();
            breakage(row);
            Assert.False(game.EnterLevel(row));
            // The failures are taken out on each pass, so a case has to produce its own.
            Assert.Contains(game.TakeFailures(), failure => failure.Message.Contains("cannot be played"));
            Assert.Equal((SceneLoader.KMainScene, null), (Scenes.ActiveName, Battle.ballMgr));
            game.RunUntil(() => game.Shows(Localization.Get("Battle_LevelBroken")), seconds: 2);
        }

        Assert.Equal(progress, (DataBase.User.Gold, DataBase.Dungeon.LastOpenedDungeonId, DataBase.Bag.AmountOf(ItemId.Hand)));
        // After all the failures a good level must still open in the same game.
        Assert.True(game.EnterLevel(SoundLevel()));

        DungeonModel SoundLevel() => game.MakeLevel([White(0, 0), Ball(1, 0, 0.5f)]);

        static battleConfig Map(params battleBall[] balls) =>
            new() { ball = [.. balls], common = TableShapes.Standard.AssetName };
    }
}

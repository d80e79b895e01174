/*
 * Checks how results steer the difficulty and the maps of later levels, and with it the chest
 * progress, the goal rate and the daily gift. Most of the rule tests feed a string of letters to
 * Play, which stores a result for each letter and reports a win or a loss to GameUIMgr, and then
 * read the assigned maps back through MapsUpTo. The difficulty and the play index are static and
 * also kept in preferences, so tests that restart run each start through Isolation.Run on one data
 * folder. One test plays real levels instead, to see that the table is read from the assigned map.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Menus;
using Plunko.Game.Physics;

namespace Plunko.Tests;

public class ProgressionTests
{
    private static GameUIMgr Store => GameUIMgr.Instance;

    /// <param name="plays">A letter for each play, as <see cref="Play"/> reads them.</param>
    /// <param name="maps">From level 2 on; level 5, the trick-shot lesson, keeps its own. A retry keeps the map it had.</param>
    [GameTheory]
    [InlineData("mmm", "1001 1002 1003")]
    [InlineData("aaa", "1001 1002 2001")]
    [InlineData("aamaa", "1001 1002 1003 own 2001")]
    [InlineData("ggggg", "1001 1002 1003 own 2001")]
    [InlineData("mmmmmmmmmm", "1001 1002 1003 own 1004 1005 1006 1007 1008 2001")]
    [InlineData("pm", "1001 1002")]
    [InlineData("aaapm", "1001 1002 2001 own 1003")]
    [InlineData("aaaLmm", "1001 1002 2001 own 1003")]
    [InlineData("Lmm", "1001 1002")]
    [InlineData("LLmLm", "1001 1002")]
    [InlineData("aaLamm", "1001 1002 1003 own 1004")]
    public void ResultsChooseTheMapsOfTheFollowingLevels(string plays, string maps)
    {
        using var game = RulesGame.Started();
        int reached = Play(plays);

        Assert.Equal(maps, MapsUpTo(reached));
    }

    [GameFact]
    public void AReplayCanRaiseButNeitherLowersNorAssigns()
    {
        using var game = RulesGame.Started();
        // Three all-combo wins raise the difficulty to 2 and the poor one after them does not
        // bring it back to 1. As replays they hand out no map, so levels 2 to 5 keep their own.
        Play("aaap", isLastOpened: false);

        Assert.Equal((2, "own own own own"), (GameUIMgr.G_iCurPveDifficultLv, MapsUpTo(5)));
    }

    [GameFact]
    public void SwitchedOffNothingChanges()
    {
        using var game = RulesGame.Started();
        Prefs.DeleteKey(PreferenceKeys.IsUseMapPoolDifficult);
        // The switch is read again after its key is gone; deleting the key alone would leave the
        // value that was read at the start.
        Store.InitIsUseMapPoolDifficult();
        Play("aaaL");

        Assert.Equal((1, 1, "own own own"), (GameUIMgr.G_iCurPveDifficultLv, GameUIMgr.G_iPveGamePlayIdx, MapsUpTo(4)));
    }

    [GameFact]
    public void UsedUpPoolsAreSteppedOverAndTheLastLeavesLevelsTheirOwnMaps()
    {
        using var game = RulesGame.Started();
        // One map at difficulty 1, none at 2, two at 3 and one at 4. The first win takes 1001, the
        // next finds pools 1 and 2 without a map and goes on to 3001, then 3002. Level 5 keeps its
        // own, level 6 gets 4001, and nothing is left for level 7.
        Config.DungeonMapPool.Fill(RulesGame.Pools(1, 0, 2, 1));

        Assert.Equal("1001 3001 3002 own 4001 own", MapsUpTo(Play("mpmpmm")));
        Assert.Equal(4, GameUIMgr.G_iCurPveDifficultLv);
    }

    [GameFact]
    public void TheFiftiethHardestMapFreezesTheDifficultyAndShortensTheMap()
    {
        using var game = RulesGame.Started();
        GameUIMgr.G_iCurPveDifficultLv = 4;
        Prefs.SetInt(PreferenceKeys.PveDifficultIdx(4), 50);
        DataBase.Dungeon.SetLastOpenedDungeonId(LevelIds.IdOf(30));
        Assert.Equal(LevelIds.IdOf(50), Store.GetPveListEndDungeonId());

        Play("mL");
        // The end is now the last opened level plus what remains up to 60: 30 + 60 - 52 = 38. The
        // loss does not lower the difficulty from 4.
        Assert.Equal((4, LevelIds.IdOf(30 + 60 - 52)), (GameUIMgr.G_iCurPveDifficultLv, Store.GetPveListEndDungeonId()));

        // By the same sum 61 would end the map at level 29, before the last opened one, so the end
        // has to stay at 30.
        Prefs.SetInt(PreferenceKeys.PveDifficultIdx(4), 61);
        Assert.Equal(LevelIds.IdOf(30), Store.GetPveListEndDungeonId());
    }

    [Fact]
    public void AssignedMapsComeBackAfterAReloadAndARestart()
    {
        using var folder = new TemporaryFolder();
        Isolation.Run(static dataFolder =>
        {
            using var game = RulesGame.Started(dataFolder);
            Play("aaa");
            // Announcing the table's asset stands for a reload, after which the assigned maps must
            // still be in the configuration.
            game.Announce(Config.Dungeons.AssetId);
            Assert.Equal("1001 1002 2001 own", MapsUpTo(5));
        }, folder.Path);
        Isolation.Run(static dataFolder =>
        {
            using var game = RulesGame.Started(dataFolder);
            Assert.Equal(("1001 1002 2001 own", 9), (MapsUpTo(5), Config.Dungeons.Get(LevelIds.IdOf(4))!.Hp));
            // Three plays starting at index 1 leave the next result to be stored at 4, and the
            // restart must carry on from there.
            Assert.Equal((2, 4), (GameUIMgr.G_iCurPveDifficultLv, GameUIMgr.G_iPveGamePlayIdx));

            // A save from before the first level's win gave the second a map has none for it, and the rest still come back.
            Prefs.DeleteKey(PreferenceKeys.MapPool(LevelIds.IdOf(2)));
            game.Announce(Config.Dungeons.AssetId);
            Assert.Equal("own 1002 2001 own", MapsUpTo(5));
        }, folder.Path);
    }

    [Fact]
    public void ALevelLostBeforeAQuitIsRetriedAfterTheStartWithTheMapsThatFollowItUnrepeated()
    {
        using var folder = new TemporaryFolder();
        Isolation.Run(static dataFolder =>
        {
            using var game = RulesGame.Started(dataFolder);
            // Five wins lead to level 6, which already holds 1004 when it is lost.
            Play("mmmmmL");
        }, folder.Path);
        Isolation.Run(static dataFolder =>
        {
            using var game = RulesGame.Started(dataFolder);
            // The retry starts at level 6 and must keep 1004. Its win gives 1005 to level 7 and
            // the next gives 1006 to level 8, so no map is handed out twice across the restart.
            Play("mm", from: 6);
            Assert.Equal("1001 1002 1003 own 1004 1005 1006", MapsUpTo(8));
        }, folder.Path);
    }

    /// <summary>Won at a raised difficulty, the first level hands the second a map of that difficulty, kept over a restart.</summary>
    [Fact]
    public void TheSecondLevelPlaysTheMapThatTheFirstHandedItAfterARestart()
    {
        using var folder = new TemporaryFolder();
        var (handed, pooled) = Isolation.Run(static dataFolder =>
        {
            using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = dataFolder });
            // The preference is written first and then read in by InitPveDifficult, so the win of
            // level 1 already counts at difficulty 2.
            game.Do(() =>
            {
                Prefs.SetInt(PreferenceKeys.CurPveDifficultLv, 2);
                Store.InitPveDifficult();
            });
            Assert.Equal(LevelIds.First, MapPlayed(game, LevelIds.First).Id);
            game.Pot(1, pocketId: 3);
            game.Pot(2, pocketId: 3);
            game.WaitFor<SettlementView>();
            game.GoToMenu();
            // The map read from the table in level 2 is returned beside the one that pool entry
            // 2001 names, since the configuration of this isolated run is out of reach outside it.
            return (MapPlayed(game, LevelIds.IdOf(2)).Map, Config.DungeonMapPool.Get(2001)!.MapCfg);
        }, folder.Path);

        string again = Isolation.Run(static dataFolder =>
        {
            using var game = TestGame.AtMenu(options: new HeadlessOptions { DataFolder = dataFolder });
            return MapPlayed(game, LevelIds.IdOf(2)).Map;
        }, folder.Path);

        Assert.Equal((pooled, pooled), (handed, again));
    }

    [GameFact]
    public void TheGoalRateIsRoundedDownAndSkipsWhatIsNoResult()
    {
        using var game = RulesGame.Started();
        // The first and third results are 8 of 10 and 9 of 12. Pooled that is 17 of 22, averaged
        // it is 77.5 percent, and rounding down gives 77 either way. The second has no readable
        // count and is left out: counted as zero, it would pull the combo rate from (0.50 + 1.00)
        // / 2 = 0.75 down to 0.50.
        Store.SavePlayResultWithIdx(1, "1,8,10,0.50");
        Store.SavePlayResultWithIdx(2, "2,x,1,0.00");
        Store.SavePlayResultWithIdx(3, "2,9,12,1.00");
        GameUIMgr.G_iPveGamePlayIdx = 4;

        Assert.Equal((0, 77), (Store.GetGoalRateWithNearNum(1), Store.GetGoalRateWithNearNum(6)));
        Assert.Equal(0.75f, Store.GetCombRateWithNearNum(6));
    }

    [GameTheory]
    [InlineData("5", 0, 0, 0)]
    [InlineData("5", 4, 0, 60)]
    [InlineData("5", 6, 0, 100)]
    [InlineData("5", 6, 1, 0)]
    [InlineData("5", 8, 0, 40)]
    [InlineData("5", 40, 0, 0)]
    [InlineData("0", 1, 0, 0)]
    public void ChestProgressCountsFromThePreviousChest(string interval, int lastOpened, int rewardedChest, int percent)
    {
        // Progress counts the levels before the last opened one. With an interval of 5, level 4
        // gives 3 of 5, or 60 percent; level 6 gives 100 until its chest is rewarded and 0 after;
        // level 8 gives 7 levels, 2 past the chest, or 40. An interval of 0 must give 0 and not
        // divide.
        using var game = RulesGame.Started();
        game.Device.Remote.Override(RemoteKey.DungeonChestInterval, interval);
        DataBase.Dungeon.SetLastOpenedDungeonId(lastOpened == 0 ? 0 : LevelIds.IdOf(lastOpened));
        DataBase.User.AddRewardedDungeonChest(rewardedChest);

        Assert.Equal(percent, Store.GetDungeonChestProgress());
    }

    [GameFact]
    public void TheGiftComesOnceADayAndTheGroupNeverFalls()
    {
        using var game = RulesGame.Started();
        Store.SetPlayerGroup(PlayerGroup.Veteran);
        Store.GetVipGiveReward();
        // The second call on the same date must pay nothing. Three days later one more gift is
        // due, not three, which makes 3000 gold in total.
        Store.GetVipGiveReward();
        game.Time.Advance(TimeSpan.FromDays(3));
        Store.GetVipGiveReward();
        Store.RefreshPlayerInstallDays();

        Assert.Equal((3000, 10), (DataBase.User.Gold, DataBase.Bag.AmountOf(ItemId.Hand)));
        Assert.Equal(PlayerGroup.Veteran, Store.GetPlayerGroup());
    }

    /// <summary>
    /// From level 1: wins that are all-combo (a), good (g), middling (m) or poor (p), and losses (L). Yields the number of
    /// the level reached.
    /// </summary>
    private static int Play(string plays, bool isLastOpened = true, int from = 1)
    {
        int level = from;
        foreach (char play in plays)
        {
            DumgeonMgr.Instance.SetDungeonConfig(Config.Dungeons.Get(LevelIds.IdOf(level))!);
            GameUIMgr.G_bIsPlayLastOpenDungeon = isLastOpened;
            // Balls potted out of 100 shots; a loss is stored with the same 43 as a poor win.
            int potted = play switch { 'a' => 100, 'g' => 85, 'm' => 65, _ => 43 };
            // The result is stored before the win or loss is reported, under the index current at
            // that moment. This helper never moves the index; that is left to the store.
            Store.SavePlayResultWithIdx(GameUIMgr.G_iPveGamePlayIdx, new PlayResult(LevelIds.IdOf(level), potted, 100, 0).ToString());
            if (play == 'L')
            {
                // The level number stays as it is, so the next letter plays the lost level again.
                Store.OnPveGameLose();
                continue;
            }

            Store.OnPveGameWin(isAllCombo: play == 'a', star: 1);
            level++;
        }

        return level;
    }

    /// <summary>Enters a level from the map and yields the map that its table was read from.</summary>
    private static (int Id, string Map) MapPlayed(TestGame game, int levelId)
    {
        // The map plays its pass and unlock effects first, with the levels held still.
        game.Press($"Level{levelId}", patience: 10);
        game.WaitFor<DungeonEnterView>();
        game.PumpUntil(() => game.CanPress("Entry_Start"));
        game.Press("Entry_Start");
        game.WaitFor<BattlePanel>();
        return (DumgeonMgr.Instance.getCurrentDungeon()!.Id, PhysicsMgr.GetCurMapName());
    }

    /// <summary>
    /// Lists levels 2 up to and including the given one: for 5 the range starts at 2 and has 4
    /// numbers. An assigned map such as pool1001 is shortened to 1001, while a level without one
    /// shows what its own entry holds.
    /// </summary>
    private static string MapsUpTo(int level) =>
        string.Join(' ', Enumerable.Range(2, level - 1).Select(number => Config.Dungeons.Get(LevelIds.IdOf(number))!.BattleCfg.Replace("pool", "")));
}

/*
 * Follows the player from a won level back to the campaign map: the chest, the next level's
 * unlocking, its entry screen, the special cue and the daily gift. Win plays a level through the
 * real screens on a table cut down to one ball, after which a test presses on and waits for the
 * views in their order. Other tests skip the play and set MainPanelController's
 * CurrentPassedDungeon and NewUnlockedDungeon, the two values that the flow works from, and start
 * it themselves. Changes to Config made by a test stay in force for the rest of that test.
 */
using Plunko.Game.Framework;
using Plunko.Game.Menus;
using static Plunko.Tests.Spots;

namespace Plunko.Tests;

public sealed class CampaignMapTests
{
    [GameFact]
    public void AWinOpensTheNextLevelAndTheFifthBringsAChestThenTheSpecialCue()
    {
        using var game = TestGame.AtMenu(levelsPassed: 4);
        // Cleared so that the check for a click sound concerns the press on the locked level
        // alone.
        game.SoundsPlayed.Clear();
        game.Press("Level10006");
        game.Run(0.5);
        Assert.True(game.Shows(Localization.Get("LevelLocked")) && game.Shows("4/5"));
        Assert.DoesNotContain("btnClick", game.SoundsPlayed);

        Win(game, level: 5);
        // Read after the win, so that the 200 below is the chest's gold without the level's own
        // reward.
        int gold = DataBase.User.Gold;
        game.Press("Result_Next", patience: 5);
        Assert.Equal((DungeonNodeState.Opened, DungeonNodeState.Undef), (StateOf(game, 5), StateOf(game, 6)));
        // While the flow runs nothing can be pressed, so the player cannot open a level between
        // its steps.
        Assert.Empty(game.Pressables);

        game.WaitFor<ChestView>();
        Assert.Equal((gold + 200, 5), (DataBase.User.Gold, DataBase.Bag.AmountOf(ItemId.FirstFragment)));
        game.Press("close");
        game.WaitFor<DungeonEnterView>();
        Assert.True(game.Shows("Level 6"));
        game.Press("close");

        game.WaitFor<VipRewardView>();
        game.Press("Gift_TakeCue");
        game.Run(1);
        Assert.False(Controller.UI.IsPresent(ViewId.VipRewardView)); // today's gift was had: no empty box to open
        Assert.Equal((gold + 200, 1), (DataBase.User.Gold, DataBase.Bag.GetCueLv(CueUtils.G_VipCueId)));
        Assert.Equal((DungeonNodeState.Crowned, DungeonNodeState.Opened), (StateOf(game, 5), StateOf(game, 6)));
        Assert.True(game.LevelNode(LevelIds.IdOf(6))!.IsHighlighted && game.CanPress("Level10006") && game.Shows("0/5"));
    }

    [GameTheory]
    [InlineData("Result_Next", 0)]
    [InlineData("home", 1)]
    public void TheSpecialCueIsOfferedOnceAndNeverOverALevel(string wayOn, int offers)
    {
        using var game = TestGame.AtMenu(levelsPassed: 5);
        Win(game, level: 5);
        // Win has left its one-ball table on level 5, and level 6 gets the same one, so that it
        // can be entered below.
        Config.Dungeons.Get(LevelIds.IdOf(6))!.BattleCfg = Config.Dungeons.Get(LevelIds.IdOf(5))!.BattleCfg;
        // Takes the cue out of the bag again, so that there is something to offer.
        game.Do(() => DataBase.Bag.AddItem(CueUtils.G_VipCueId, -1));
        game.Press(wayOn, patience: 5);
        game.Run(1);
        if (wayOn == "Result_Next")
        {
            // The offer is closed without taking the cue, and level 6 is entered. The offer must
            // not come back over the table, hence the count of 0; going home shows it exactly
            // once.
            game.Do(() => Controller.UI.Close(ViewId.VipRewardView));
            game.Press("Entry_Start");
            game.Run(2);
        }

        Assert.Equal(offers, Controller.UI.Present.Count(view => view == ViewId.VipRewardView));
    }

    [GameFact]
    public void TheSpecialCueLeadsToTheBoxWhileItHoldsTodaysGift()
    {
        using var game = TestGame.AtMenu(levelsPassed: 5);
        game.Do(() => DataBase.Bag.AddItem(CueUtils.G_VipCueId, -DataBase.Bag.AmountOf(CueUtils.G_VipCueId)));
        int gold = DataBase.User.Gold;
        // A day later the gift can be had again, so taking the cue must lead on to the box and its
        // 1500 gold.
        game.Time.Advance(TimeSpan.FromDays(1));
        // Leaving the campaign tab and coming back is what brings up the offer.
        game.Press("Main_Match");
        game.Press("Main_Campaign");
        game.Press("Gift_TakeCue");
        game.Press("Gift_Open");
        game.Press("Gift_Take");
        game.Run(1);
        Assert.Equal((gold + 1500, 1), (DataBase.User.Gold, DataBase.Bag.AmountOf(CueUtils.G_VipCueId)));
    }

    // A region's sign and its levels come by as the map scrolls; no corner of it is kept for the chest.
    [GameFact]
    public void TheChestBarStandsBesideTheMapAndNotOverIt()
    {
        using var game = TestGame.AtMenu(levelsPassed: 11);
        var map = game.Map.RectNode;
        var chest = (RectNode)map.Parent!.SelfAndDescendants().First(node => node.Name == "NextChest");
        Assert.True(chest.IsActiveInTree);
        // On failure the message gives both rectangles, since the bare result would not say where
        // they meet.
        Assert.False(chest.ScreenRect.Overlaps(map.ScreenRect), $"{chest.ScreenRect} over {map.ScreenRect}");
    }

    // Back from an editor level the menu starts the flow by itself, a frame before the win screen does.
    [GameFact]
    public void AFlowThatIsStartedTwicePaysOneChest()
    {
        using var game = TestGame.AtMenu(levelsPassed: 4);
        game.Do(() => DataBase.Dungeon.SetLastOpenedDungeonId(LevelIds.IdOf(6)));
        (MainPanelController.CurrentPassedDungeon, MainPanelController.NewUnlockedDungeon) = (5, 6);
        // Both calls start before either has finished. The second must neither pay the first chest
        // again nor go on to the second one, which the check below reads from the user's record.
        game.Do(() => Task.WhenAll(MainPanelController.CatchUp(), MainPanelController.PlayUnlockStep()).Forget());
        game.Run(8);

        Assert.Equal((true, false), (DataBase.User.IsDungeonChestRewarded(1), DataBase.User.IsDungeonChestRewarded(2)));
    }

    [GameFact]
    public void ALevelThatIsGivenAnotherTableGetsThatTablesEntryScreen()
    {
        using var game = TestGame.AtMenu();
        // The unusual table comes first and the standard one after it, on the same level, so a
        // screen chosen once and kept would fail the second round.
        foreach (var view in new[] { ViewId.DungeonEnterView2, ViewId.DungeonEnterView })
        {
            bool isStandard = view == ViewId.DungeonEnterView;
            // For the standard screen this finds the last row whose table is not abnormal, and for
            // the other the last one that is.
            Config.Dungeons.Get(LevelIds.IdOf(1))!.BattleCfg = Config.Dungeons.All.Last(row => row.IsAbnormalTable != isStandard).BattleCfg;
            game.Press("Level10001");
            game.Run(0.5);
            Assert.True(Controller.UI.IsPresent(view));
            game.Press("close");
        }
    }

    [GameFact]
    public void TheNextLevelWaitsForTheDailyGift()
    {
        using var game = TestGame.AtMenu(levelsPassed: 1);
        Win(game, level: 2);
        // The day changes between the win and the way back, so the gift falls due just as the flow
        // is about to start.
        game.Time.Advance(TimeSpan.FromDays(1));
        game.Press("Result_Next", patience: 5);
        game.Run(8);
        // After 8 seconds the gift is still the top view and level 3 is still closed. Taking the
        // gift lets the flow go on.
        Assert.Equal([ViewId.MainPanel, ViewId.VipRewardView], Controller.UI.Present);
        Assert.Equal(DungeonNodeState.Undef, StateOf(game, 3));

        game.Press("Gift_Take");
        game.WaitFor<DungeonEnterView>();
    }

    [GameFact]
    public void AWinIsShownEvenWhenThePlayerReplaysAndGivesUp()
    {
        using var game = TestGame.AtMenu(levelsPassed: 1);
        Win(game, level: 2);
        // Replaying and giving up must not wipe out the unlock that the win had earned.
        game.Press("replay", patience: 5);
        game.Press("pause", patience: 5);
        game.Press("Pause_Home");

        game.WaitFor<MainPanel>();
        game.Press("Level10003", patience: 8);
        game.WaitFor<DungeonEnterView>(seconds: 1);
    }

    [GameFact]
    public void AChestLeftOnTheWinScreenComesAtTheNextVisitAndOnlyThen()
    {
        using var game = TestGame.Blank();
        game.PassLevels(4);
        game.Do(() => DataBase.Dungeon.SetLastOpenedDungeonId(LevelIds.IdOf(6)));
        game.SkipGifts();
        for (int visit = 0; visit < 2; visit++)
        {
            game.Await(() => Game.Battle.DumgeonMgr.Instance.QuitDungeon(0));
            game.Run(1);
            // The gold is there as soon as the chest appears, without a press. The second visit
            // shows no chest and leaves the gold at 200.
            Assert.Equal((visit == 0, 200), (Controller.UI.IsPresent(ViewId.ChestView), DataBase.User.Gold));
        }
    }

    [GameFact]
    public void TheLastLevelBringsTheLastChest()
    {
        using var game = TestGame.AtMenu(levelsPassed: 199);
        Win(game, level: 200);
        game.Press("Result_Next", patience: 5);

        game.WaitFor<ChestView>();
        // The last chest's number equals the count of chests, as they are numbered from 1.
        Assert.True(DataBase.User.IsDungeonChestRewarded(Config.DungeonChests.Count));
    }

    [GameTheory]
    [InlineData("the match tab is shown")]
    [InlineData("the level is out of view")]
    [InlineData("the menu is torn down")]
    [InlineData("the chest is empty")]
    public void TheAfterLevelFlowAlwaysEnds(string trouble)
    {
        using var game = TestGame.AtMenu(levelsPassed: 4);
        game.Do(() => DataBase.Dungeon.SetLastOpenedDungeonId(LevelIds.IdOf(6)));
        (MainPanelController.CurrentPassedDungeon, MainPanelController.NewUnlockedDungeon) = (LevelIds.IdOf(4), LevelIds.IdOf(6));
        if (trouble == "the match tab is shown")
            game.Press("Main_Match");
        if (trouble == "the level is out of view")
            game.Map.Offset = 0;
        // Passing level 5 is what brings a chest; the other rows keep level 4 and so expect none.
        if (trouble == "the chest is empty")
            MainPanelController.CurrentPassedDungeon = LevelIds.IdOf(5);
        // Runs for every row, not just the one about the empty chest.
        Config.DungeonChests.Get(1)!.Rewards = [];

        var flow = Task.CompletedTask;
        game.Do(() => flow = MainPanelController.PlayUnlockStep());
        game.Run(0.5);
        // Half a second in, the flow is under way, so the scene goes while it still waits on the
        // menu.
        if (trouble == "the menu is torn down")
            game.Await(() => SceneLoader.Instance.LoadScene(SceneLoader.KMainScene));
        // IsCompletedSuccessfully also rules out a flow that ended by an exception or was
        // cancelled.
        game.RunUntil(() => flow.IsCompletedSuccessfully, seconds: 6);

        // The pending unlock must be used up, or the next visit would play it again.
        Assert.Equal(0, MainPanelController.NewUnlockedDungeon);
        Assert.False(Controller.UI.IsPresent(ViewId.ChestView));
    }

    /// <summary>
    /// With 9 passed, level 10 is next and the map ends 20 above it at 30; with 10 passed it ends
    /// at 31, which needs a fourth page of ten. With 194 passed the end is held at 200, and a new
    /// player's map ends at 20.
    /// </summary>
    [GameTheory]
    [InlineData(0, 2, 20)]
    [InlineData(9, 3, 30)]
    [InlineData(10, 4, 31)]
    [InlineData(194, 20, 200)]
    public void TheMapOpensOnTheLevelReachedAndEndsTwentyAbove(int passed, int pages, int highest)
    {
        using var game = TestGame.AtMenu(passed);
        Assert.True(game.CanPress($"Level{LevelIds.IdOf(passed + 1)}"));
        Assert.Equal(passed > 0, game.LevelNode(LevelIds.IdOf(passed + 1))!.IsHighlighted);
        Assert.Equal(pages, game.Map.Count);
        // The line of level 10 is filled once that level is passed, so 9 and 10 passed are the two
        // sides of the change.
        if (passed is 9 or 10)
            Assert.Equal(passed == 10, game.Map.GetDungeonItemById(LevelIds.IdOf(10))!.LineProgress == 1);

        // More notches than the map needs, so that it stops at its upper end.
        game.TurnWheel(Screen.Size / 2, notches: 200);
        game.Run(1);
        Assert.Equal(DungeonNodeState.Undef, StateOf(game, highest));
        Assert.Null(game.LevelNode(LevelIds.IdOf(highest + 1)));

        game.GoToMenu();
        Assert.Equal(0, game.Map.Offset, tolerance: 2);
    }

    /// <summary>
    /// Throws when the map has no node for the level; tests that expect none ask LevelNode
    /// themselves.
    /// </summary>
    private static DungeonNodeState StateOf(TestGame game, int level) => game.LevelNode(LevelIds.IdOf(level))!.DungeonState;

    /// <param name="level">The number that the player sees.</param>
    private static void Win(TestGame game, int level)
    {
        // Replaces the level's table with the white ball and one other, so that a single pot wins.
        Config.Dungeons.Get(LevelIds.IdOf(level))!.BattleCfg = game.MakeLevel([White(0, -0.5f), Ball(1, 0, 0.4f)]).BattleCfg;
        _ = game.Messages;
        game.Press($"Level{LevelIds.IdOf(level)}");
        game.Press("Entry_Start");
        game.Run(2);
        game.Pot(1, pocketId: 1);
        game.WaitFor<SettlementView>();
    }
}

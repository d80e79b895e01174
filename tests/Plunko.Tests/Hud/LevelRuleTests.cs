/*
 * Plays small levels and checks hit points, ball counts, dialogs and reported events.
 * `TestGame.AtLevel` sets a level up, and its `rules` callback changes the level's row: valid
 * pockets, ball order, time limit, or instant loss on a foul. Tests play whole rounds with `Miss`
 * and `Pot`, or begin one with `StrikeInto` and look in before it ends. A miss costs one hit
 * point, the white ball or a foul two. Several tests finish with another shot or a win, which
 * shows that the level can still be played.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;
using static Plunko.Tests.Spots;

namespace Plunko.Tests;

/// <summary>Hit points, fouls, the clock, the loss and the revival, played with the pointer.</summary>
public sealed class LevelRuleTests
{
    /// <summary>
    /// Pocket ids as the level's rules use them. Where a test allows `LeftMiddle` alone, a ball
    /// into `RightMiddle` is a foul.
    /// </summary>
    private const int LeftMiddle = 3;
    private const int RightMiddle = 4;

    private static battleBall[] ThreeBalls => [White(0, -0.6f), Ball(1, -0.2f, 0.7f), Ball(2, 0, 0.7f), Ball(3, 0.2f, 0.7f)];

    [GameFact]
    public void AMissCostsOneHitPointTheWhiteBallTwoAndAPotNone()
    {
        using var game = TestGame.AtLevel(hp: 6, ThreeBalls);
        // From 6, the miss leaves 5, the pot keeps 5 and the white ball leaves 3.
        game.Miss();
        Assert.Equal(5, game.HitPointsShown);
        game.Pot(1, LeftMiddle);
        Assert.Equal((5, "1/3"), (game.HitPointsShown, game.BallCountShown));
        game.Pot(0, LeftMiddle);
        Assert.Equal(3, game.HitPointsShown);

        var play = DumgeonMgr.Instance.CurrentDungeonData;
        Assert.Equal((3, 1, 1, 1), (play.RoundCount, play.PocketedBall, play.MaxCombo, play.WhiteBallPocketedNum));
    }

    [GameTheory]
    [InlineData(new int[0], new int[0], 2)]
    [InlineData(new int[0], new[] { 1, 2 }, 1)]
    [InlineData(new[] { 1, 2, 5, 6 }, new int[0], 1)]
    public void TheAimThatAMissEarnsIsAtAPotThatTheRulesAllow(int[] pockets, int[] order, int suggested)
    {
        using var game = TestGame.AtLevel(hp: 5, [White(0, 0), Ball(1, -0.3f, 0.55f), Ball(2, 0.45f, 0)], "10_03", row =>
            (row.ValidPockets, row.Balls, row.FixedOrder) = ([.. pockets], [.. order], 1));
        game.Miss();
        Assert.Equal(suggested, game.Balls.GetPickballId());
    }

    [GameTheory]
    [InlineData("Hud_FoulPocket", new[] { LeftMiddle }, new int[0], 0)]
    [InlineData("Hud_FoulOrder", new int[0], new[] { 1, 9, 2, 3 }, 1)]
    [InlineData("Hud_FoulBall", new int[0], new[] { 1, 2 }, 0)]
    public void AFoulCostsHitPointsAndPutsTheBallBackAndTheLevelCanStillBeWon(
        string foul, int[] pockets, int[] balls, int fixedOrder)
    {
        using var game = TestGame.AtLevel(hp: 5, ThreeBalls, rules: row =>
            (row.ValidPockets, row.Balls, row.FixedOrder) = ([.. pockets], [.. balls], fixedOrder));

        game.StrikeInto(3, RightMiddle);
        var before = game.PositionOf(3);
        game.RunUntil(() => game.Shows(foul));
        // The foul takes two at once, 5 to 3; the end of the round takes one more, as for a miss.
        Assert.Equal(3, game.HitPointsShown);
        game.RunUntilRoundEnd();
        Assert.Equal((2, false, before), (game.HitPointsShown, game.IsPotted(3), game.PositionOf(3)));

        game.Do(() => game.Balls.PlaceBall(3, new Vector2(0, 0.8f)));
        foreach (int id in foul == "Hud_FoulBall" ? [1, 2] : new[] { 1, 2, 3 })
            game.Pot(id, LeftMiddle);
        game.WaitFor<SettlementView>();
    }

    /// <summary>The fouled shot pots a ball that counted when it fell, and pots nothing once the balls are put back.</summary>
    [GameFact]
    public void BallsCountedInAFouledShotLeaveTheCountAndTheOrderCursorReturns()
    {
        using var game = TestGame.AtLevel(hp: 5, ThreeBalls, rules: row => (row.Balls, row.FixedOrder) = ([1, 2, 3], 1));
        game.StrikeInto(1, LeftMiddle);
        game.RunUntil(() => game.IsPotted(1));
        Assert.Equal(2, BattleController.G_iNextBallId);

        // Reports ball 3 in a pocket out of turn, so the shot that has just counted ball 1 becomes
        // a foul.
        game.Post(MsgId.ui_ballIntoHole, game.Balls.getBallListener(3)!, BattleController.Instance.phyMgr!.getPocketListener(1)!);
        game.Run(0.2);
        Assert.False(game.Shows("Praise_Combo"));
        game.RunUntilRoundEnd();
        Assert.Equal(0, game.Messages.Count(MsgId.battle_effect_amazing));
        Assert.Equal(("0/3", 1, 2), (game.BallCountShown, BattleController.G_iNextBallId, game.HitPointsShown)); // foul, miss
        var play = DumgeonMgr.Instance.CurrentDungeonData;
        // The foul also wipes the combo and pot totals of its shot; the same `play` object must
        // count up again with the next pot.
        Assert.Equal((0, 0, 0), (play.MaxCombo, play.OneRoundMaxPocketed, play.PocketedBall));

        game.Pot(1, LeftMiddle);
        Assert.Equal(("1/3", 2), (game.BallCountShown, game.HitPointsShown));
        Assert.Equal((1, 1), (play.MaxCombo, play.OneRoundMaxPocketed));
    }

    [GameFact]
    public void AWhiteBallPottedInAFouledShotReturnsToItsPlaceInHand()
    {
        using var game = TestGame.AtLevel(hp: 9, ThreeBalls, rules: row => row.ValidPockets = [LeftMiddle]);
        game.StrikeInto(0, LeftMiddle);
        var before = game.PositionOf(0);
        game.RunUntil(() => game.IsPotted(0));
        game.Post(MsgId.ui_ballIntoHole, game.Balls.getBallListener(3)!, BattleController.Instance.phyMgr!.getPocketListener(1)!);
        game.RunUntilRoundEnd();
        // 9 - 2 for the white ball - 2 for the foul = 5.
        Assert.Equal(5, game.HitPointsShown);
        Near.Equal(before, game.PositionOf(0));

        // The white ball is in hand, so this drag moves the ball itself.
        game.Drag(TestGame.ScreenOf(before), TestGame.ScreenOf(Vector2.Zero));
        Near.Equal(Vector2.Zero, game.PositionOf(0), 0.001f);
    }

    [GameTheory]
    [InlineData("Revival_Revive")]
    [InlineData("Revival_Replay")]
    public void ALossInMidCloseUpLeavesNoPanelHidden(string choice)
    {
        // `LeftMiddle` alone is allowed and `FoulGameLose` is set, so the corner pot loses
        // outright. The loss comes while the side camera is running, and going on has to bring
        // back the main one.
        using var game = TestGame.AtLevel(hp: 3, [White(0.1f, 0.6f), Ball(1, 0.3f, 0.8f)], "00_02",
            row => (row.ValidPockets, row.FoulGameLose) = ([LeftMiddle], 1));
        game.AimToSend(1, CornerPocket);
        game.PullPower(0.5f);
        game.WaitFor<RevivalView>();
        Assert.Equal("Side Camera", Assert.Single(Camera.Running).Node.Name);
        game.SkipGifts(); // the menu that the replay passes through would offer the day's gift first
        game.Press(choice);
        if (choice == "Revival_Replay")
            game.Press("Entry_Start");

        game.RunUntil(() => game.CanPress("pause"));
        Assert.Equal("Main Camera", Assert.Single(Camera.Running).Node.Name);
        game.Miss();
    }

    [GameTheory]
    [InlineData(1, 0.3)]
    [InlineData(1, 5)]
    [InlineData(0, 5)]
    public void AFoulThatLosesIsRecordedOnceAndARevivalPutsTheLastBallBack(int foulGameLose, double hesitation)
    {
        using var game = TestGame.AtLevel(hp: 1, [White(0, 0), Ball(1, 0, 0.5f)],
            rules: row => (row.ValidPockets, row.FoulGameLose) = ([LeftMiddle], foulGameLose));
        game.StrikeInto(1, RightMiddle);
        game.WaitFor<RevivalView>();
        Assert.True(game.Shows("Hud_FoulPocket"));
        game.Run(hesitation);
        game.Press("Revival_Revive");
        // Either way the ball must be back on the table, or the pot below would have nothing to
        // strike.
        game.RunUntil(() => !game.IsPotted(1) && game.CanPress("Power"));

        Assert.Single(game.Reported(AnalyticsEvent.Vexil_BattleDied));
        game.Pot(1, LeftMiddle);
        game.WaitFor<SettlementView>();
    }

    [GameFact]
    public void ALostLevelGoesOnAfterAnAdvertisementAndOtherwiseEndsInTenSeconds()
    {
        using var game = TestGame.AtLevel(hp: 1, ThreeBalls);
        game.Miss();
        game.WaitFor<RevivalView>();
        // An advertisement that is not collected revives nothing and does not stop the count-down,
        // which shows 1 some nine seconds later.
        game.Device.CollectsAds = false;
        game.Press("Revival_Revive");
        game.Run(9);
        Assert.True(game.Shows("1"));

        // In the last moment: the count-down must not run out while the dialog scales away.
        game.Device.CollectsAds = true;
        game.RunUntil(() => Scenes.Find("time_ring")!.Require<Image>().FillAmount < 0.015f);
        game.Press("Revival_Revive");
        game.Run(1);
        Assert.Equal(3, game.HitPointsShown);

        // Of the 3 hit points from the revival, the white ball takes two and the miss the last,
        // which brings on a second loss.
        game.Pot(0, LeftMiddle);
        game.Miss();
        game.WaitFor<RevivalView>();
        // Half a second past the ten: without an answer the game goes to the main scene by itself.
        game.Run(10.5);
        Assert.Equal(SceneLoader.KMainScene, Scenes.ActiveName);
        Assert.Equal(3, game.Reported(AnalyticsEvent.Vexil_QuitDungeon).Single()["From"].GetInt32());
        Assert.Equal(2, game.Reported(AnalyticsEvent.Vexil_BattleDied).Count);
    }

    [GameFact]
    public void TheClockStandsBehindADialogLosesAtZeroAndIsWoundByARevival()
    {
        using var game = TestGame.AtLevel(hp: 3, ThreeBalls, rules: row => row.Time = 10);
        game.Press("pause");
        // Three times the level's limit passes behind the dialog without a loss. The clock then
        // shows 0:09, because part of a second is not shown.
        game.Run(30);
        game.Press("Pause_Resume");
        game.Run(0.3);
        Assert.True(game.Shows("0:09"));

        // The slider is held while the time runs out; letting go after the loss must not shoot, as
        // the last check confirms.
        game.HoldPower(0.5f);
        game.WaitFor<RevivalView>(seconds: 10);
        game.PointerUp();
        Assert.True(game.Shows("Hud_TimeUp"));
        game.Press("Revival_Revive");
        game.Run(0.5);
        Assert.True(game.Shows("0:10"));
        Assert.Equal(0, game.Messages.Count(MsgId.ui_shootPower));
    }

    [GameTheory]
    [InlineData("Spin", ViewId.ShotPointView)]
    [InlineData("Cues", ViewId.SelectCueView)]
    public void TheClockRunsOnWhileThePlayerChoosesASpinOrACue(string button, ViewId chooser)
    {
        using var game = TestGame.AtLevel(hp: 3, ThreeBalls, rules: row => row.Time = 10);
        game.Press(button);
        game.Run(8);
        Assert.True(Controller.UI.IsPresent(chooser));
        Assert.Empty(game.Reported(AnalyticsEvent.Vexil_BattleDied));

        // 8 + 2.5 = 10.5 seconds, past the limit of ten: these choosers do not stop the clock as
        // the pause dialog does.
        game.Run(2.5);
        Assert.Equal("Hud_TimeUp", Controller.UI.Find<Plunko.Game.Hud.BattlePanel>()!.LossReason);
    }

    [GameFact]
    public void AShotStruckInTimeStillWins()
    {
        using var game = TestGame.AtLevel(hp: 3, [White(0, 0), Ball(1, 0, 0.5f)], rules: row => row.Time = 5);
        game.RunUntil(() => game.Shows("0:01"));
        // Uses up part of what is left, so that the clock reaches zero while the shot is still
        // being played out.
        game.Run(0.4);
        game.Pot(1, LeftMiddle);
        Assert.True(game.Shows("0:00"));
        game.WaitFor<SettlementView>();
        Assert.Empty(game.Reported(AnalyticsEvent.Vexil_BattleDied));
    }

    [GameFact]
    public void AGuideMapOutsideTheGuideCanBeLeft()
    {
        using var game = TestGame.AtLevel(hp: 3, ThreeBalls, "10_00");
        game.PullPower(0.5f);
        game.Press("pause");
        game.Press("Pause_Home");
        game.WaitFor<MainPanel>();
    }

    [GameFact]
    public void ALevelEnteredAfterLeavingTheRobotsTurnBelongsToThePlayer()
    {
        using var game = TestGame.Blank();
        // The other side has the break when the match is left. A robot turn that lived on would
        // move the cue or shoot during the 45 idle seconds below.
        game.StartRobotMatch(breaker: PlayerRole.Other);
        game.Press("pause");
        game.Press("Leave");
        game.WaitFor<MainPanel>();
        game.EnterLevel(game.MakeLevel([White(0, 0), Ball(1, 0, 0.5f)]));
        var (aim, shots) = (game.Balls.GetCueRodDir(), game.Messages.Count(MsgId.battle_shoot_start));
        game.Run(45);

        Assert.Equal((aim, shots), (game.Balls.GetCueRodDir(), game.Messages.Count(MsgId.battle_shoot_start)));
        game.Pot(1, LeftMiddle);
        game.WaitFor<SettlementView>();
    }

    [GameFact]
    public void ARestartBeginsAfreshAndIsLoggedAsAQuitAndAnEntry()
    {
        using var game = TestGame.AtLevel(hp: 3, ThreeBalls);
        // The pot and the miss give the restart something to undo: 1/3 balls and 2 hit points.
        game.Pot(1, LeftMiddle);
        game.Miss();
        game.Press("pause");
        game.Press("Pause_Replay");
        game.Run(1);

        Assert.Equal((3, "0/3"), (game.HitPointsShown, game.BallCountShown));
        Assert.Equal(2, game.Reported(AnalyticsEvent.Vexil_QuitDungeon).Single()["From"].GetInt32());
        Assert.Equal(3, game.Reported(AnalyticsEvent.Vexil_EnterDungeon).Single()["From"].GetInt32());
        game.Pot(1, LeftMiddle);
        Assert.Equal("1/3", game.BallCountShown);
    }
}

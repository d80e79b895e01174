/*
 * Plays a match against the robot through the game's own screens and compares what the player sees
 * with the state of PvpBatMgr. A test opens a blank game, calls StartRobotMatch, and then either
 * sends input to the pointer or reports a shot's result directly. Time advances when the test runs
 * the game, so a turn's limit is reached by running until IsTurnToMe changes. Most of the cases
 * are about that limit: a pull, a release or a dragged white ball that meets the end of the turn.
 */
using Plunko.Game.Battle;
using Plunko.Game.Hud;
using Plunko.Game.Match;

namespace Plunko.Tests;

public class MatchPanelTests
{
    private static PvpBatMgr Match => PvpBatMgr.Instance;

    [GameFact]
    public void APottedBallDecidesTheGroupsLeavesItsRowAndRollsIntoTheTray()
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch();
        // This is the break, so potting the 1 keeps the player at the table but decides no groups,
        // and both rows must still be empty.
        game.ReportShot(firstHit: 1, pots: [1], rails: 3);
        Assert.All(Scenes.FindAll<SideBoard>(), side => Assert.Empty(side.Balls));
        game.Do(() => game.Balls.PlaceBall(12, new Vector2(0.45f, -0.95f) + GameDefine.G_sVecSceneOffset.XY()));
        game.Do(() => game.Balls.PlaceBall(0, new Vector2(0.2f, -0.7f) + GameDefine.G_sVecSceneOffset.XY()));

        game.AimAt(game.PositionOf(12));
        game.PullPower(0.3f);
        game.RunUntilRoundEnd();
        game.Run(0.5);

        var rows = Scenes.FindAll<SideBoard>().Select(side => side.Balls.Order().ToArray());
        // The player's row lacks the 12 just potted, and the robot's lacks the 1 that went down on
        // the break.
        Assert.Equal([[9, 10, 11, 13, 14, 15], [2, 3, 4, 5, 6, 7]], rows);
        Assert.Equal(1, Scenes.FindAll<BallTray>().Single().Count);
        Assert.True(game.Shows("You play stripes") && game.CanPress("Power"));
        Assert.Empty(game.TextFaults);
    }

    [GameFact]
    public void APullThatOutlastsTheClockShootsNothingAndLeavesTheBreakToTheRobot()
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch();
        game.HoldPower(0.8f);
        game.RunUntil(() => !Match.IsTurnToMe(), seconds: 30);
        game.PointerUp();
        game.Run(1);

        Assert.True(game.Shows("Too late: time is up") && game.Shows("Foul! Out of time"));
        // The shot count is still 0, so the robot inherits the break itself, with the white ball
        // free to place.
        Assert.Equal((0, true, true), (PvpNetMsgMgr.G_iPvpShotRndId, PvpBatMgr.G_s_bIsStartFreeBall, Match.IsAiming));
        Assert.True(game.CanPress("pause"));
    }

    [GameFact]
    public void AShotLetGoInTimeCountsAlthoughTheCueArrivesLate()
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch();
        game.HoldPower(1);
        // Lets go with less than 0.05 s left, so the balls start to move about when the time runs
        // out. The turn must still be the player's once they do.
        game.RunUntil(() => Match.TurnSeconds - Match.GetRndCntShotTime() < 0.05f);
        game.PointerUp();

        game.RunUntil(() => game.Balls.IsBallMove, seconds: 1);
        Assert.True(Match.IsTurnToMe());
    }

    [GameFact]
    public void TurnsChangeHandsWithoutAWarningInTheLog()
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch();
        game.PullPower(0.1f);
        game.RunUntil(() => !Match.IsTurnToMe(), seconds: 30);
        game.RunUntil(Match.IsTurnToMe, seconds: 60);

        Assert.DoesNotContain(game.Logged, entry => entry.Channel == LogChannel.Warning);
    }

    [GameFact]
    public void TheTurnBarGivesTheShareOfTheTurnLeftAndStaysEmptyPastTheLimit()
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch();
        var panel = Scenes.FindAll<PvpBattlePanel>().Single();
        float[] shares = [];
        // A quarter of the time used leaves 1 - 0.25 = 0.75; 3 seconds over the limit must give 0
        // and not a negative share.
        game.Do(() => shares = [panel.OnPvpGameTimeChange(Match.TurnSeconds / 4), panel.OnPvpGameTimeChange(Match.TurnSeconds + 3)]);

        Assert.Equal([0.75f, 0], shares);
    }

    [GameFact]
    public void TheClockTakesTheWhiteBallOutOfThePlayersHand()
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch();
        var start = game.PositionOf(0);
        // The pointer stays down from here until after the turn is lost, so the late release must
        // not put the white ball at the dragged spot.
        game.PointerDown(HeadlessPlunko.ScreenOf(start));
        game.PointerMove(HeadlessPlunko.ScreenOf(new Vector2(0.3f, -0.9f)), frames: 5);
        game.RunUntil(() => !Match.IsTurnToMe(), seconds: 30);
        game.PointerUp();

        Assert.Equal(start, game.PositionOf(0));
    }

    [GameFact]
    public void LeavingEndsTheMatchWithoutAResultAndGivesTheTableBackToTheCampaign()
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch(breaker: PlayerRole.Other);
        game.Press("pause");
        game.Press("Leave");
        game.Run(1);

        Assert.True(game.Shows("This match is over") && game.CanPress("Stake_1"));
        // A match that is left counts as no play and leaves nothing to resume.
        Assert.Equal((MatchProgress.None, 0), (MatchPrefs.InBat, Prefs.GetInt(MatchPrefs.TotalPlayKey)));
        Assert.Equal((false, GameDefine.G_fStaticBallScaleOriValue), (Match.IsPvpGame(), GameDefine.G_fStaticBallScale));
        Assert.DoesNotContain(game.Logged, entry => entry.Channel == LogChannel.Warning);
    }
}

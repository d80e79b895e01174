/*
 * Checks the rules that decide and settle a match: verdicts on shots, groups, payment, rating,
 * aiming arcs and the opening rack. The rule tests start a robot match, set up the table and
 * report or play a shot, then read the result from PvpBatMgr, PvpNetMsgMgr and the saved data. The
 * test of a restart needs two games over one data folder, so it plays the first in isolation and
 * hands its folder and closing time on to the second. The rating, arc and generator tests call
 * their functions without a game.
 */
using Plunko.Dev.Matches;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Physics;
using Plunko.Protocol;
using Plunko.Server;

namespace Plunko.Tests;

public class MatchRuleTests
{
    private static PvpBatMgr Match => PvpBatMgr.Instance;

    [GameTheory]
    [InlineData(PlayerRole.Self)]
    [InlineData(PlayerRole.Other)]
    public void TheGameJudgesARobotMatchAsTheServerWould(PlayerRole shooter)
    {
        using var game = TestGame.Blank();
        // One game serves all the cases, and each case starts its own match in it. Saved counts
        // therefore run on from case to case.
        foreach (var (name, shot) in EightBallCase.All)
        {
            game.StartRobotMatch(shooter);
            var side = Match.GetCurrentPlayer();
            // Read before the shot, because a win shows only as an increase over the earlier
            // cases' total.
            int wins = Prefs.GetInt(MatchPrefs.TotalWinKey);
            // A count of 0 makes the shot a break; 5 stands for any later shot.
            PvpNetMsgMgr.G_iPvpShotRndId = shot.IsBreak ? 0 : 5;
            game.Do(() => Match.SetPlayerColor(side.iId, shot.Group));
            // Takes off the balls that the case says were down already, so that the shot is judged
            // on what is left.
            game.Do(() => Array.ForEach(shot.Down, game.Balls.RemoveBall));

            game.ReportShot(shot.FirstHit, shot.Pots, shot.Rails);

            // The count rises when the local player wins, so it is compared with who shot. If the
            // robot shoots and the count stays, false == false gives true: the shooter won.
            bool hasShooterWon = Prefs.GetInt(MatchPrefs.TotalWinKey) > wins == side.isSelf;
            var group = side.kvPlayerColor switch
            {
                KvBallcolorForPlayer.Full => BallEnum.Ksmall,
                KvBallcolorForPlayer.Half => BallEnum.Kbig,
                _ => BallEnum.Knone,
            };
            // A finished match has no next turn to read, so its outcome comes from the win count
            // and its state is set to Kpocket8Ball. Otherwise the outcome follows from whose turn
            // it is now.
            var verdict = Match.IsPvpGameFinished()
                ? new Verdict(hasShooterWon ? ShotOutcome.Wins : ShotOutcome.Loses, ShootState.Kpocket8Ball, group)
                : new Verdict(
                    Match._curTurnPeople == shooter ? ShotOutcome.ShootsAgain : ShotOutcome.TurnPasses,
                    PvpNetMsgMgr.G_ePvpLastShotFoulState,
                    group);
            Assert.Equal((name, shot.Verdict), (name, verdict));
            // After any foul the white ball must be marked as potted, and after a valid shot it
            // must not be.
            if (!Match.IsPvpGameFinished())
                Assert.Equal(shot.Foul != ShootState.Kvaild, game.Balls.m_whiteBallState == whiteBallState.intoHole);
            game.Step(2);
        }
    }

    // The break never decides the groups; a turn that pots nothing, lost to the clock or fouled, leaves them open until
    // a later shot pots. They must still be open when the robot, with ball in hand, takes its first shot. A pull held
    // through the end of the turn and let go on the robot's turn strikes nothing.
    public enum TurnAfterBreak { LostToTheClock, LostUnderAHeldPull, Fouled }

    [GameTheory]
    [InlineData(TurnAfterBreak.LostToTheClock)]
    [InlineData(TurnAfterBreak.LostUnderAHeldPull)]
    [InlineData(TurnAfterBreak.Fouled)]
    public void ABallPottedOnTheBreakDecidesNoGroupsInTheTurnsAfterIt(TurnAfterBreak turn)
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch();
        game.Pot(6, pocketId: 1);
        Assert.True(game.IsPotted(6) && Match.IsTurnToMe());
        // The count has moved past the break, so what follows is judged as an ordinary turn with
        // open groups.
        Assert.Equal(1, PvpNetMsgMgr.G_iPvpShotRndId);

        game.Run(1);
        if (turn == TurnAfterBreak.Fouled)
        {
            game.Miss();
        }
        else
        {
            if (turn == TurnAfterBreak.LostUnderAHeldPull)
                game.HoldPower(0.6f);
            // The held pull is let go half a second after the turn has passed, so the release
            // falls in the robot's turn. In the row without a pull the same release has nothing to
            // let go.
            game.RunUntil(() => !Match.IsTurnToMe(), seconds: 40);
            game.Run(0.5);
            game.PointerUp();
            game.Run(0.5);
        }

        // Both ways of losing the turn to the clock must leave the same foul, whether or not the
        // cue was drawn.
        var foul = turn == TurnAfterBreak.Fouled ? ShootState.KwrongFirstBall : ShootState.Ktimeout;
        Assert.Equal(foul, PvpNetMsgMgr.G_ePvpLastShotFoulState);
        Assert.False(game.Balls.IsBallMove);

        // Stops as soon as the robot's balls move: its shot has been chosen but not yet judged, so
        // the groups must still be None.
        game.RunUntil(() => game.Balls.IsBallMove, seconds: 40);
        Assert.False(Match.IsTurnToMe());
        Assert.Equal(
            (KvBallcolorForPlayer.None, KvBallcolorForPlayer.None),
            (Match.GetMySelfInfo().kvPlayerColor, Match.GetEnemyInfo().kvPlayerColor));
        Assert.False(game.Shows("You play stripes") || game.Shows("You play solids"));
    }

    [GameFact]
    public void AMatchIsSettledOnceWhateverIsToldAfterItsResult()
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch();
        game.Do(Match.PvpGameWin);
        // The second win and the loss after it must change nothing: one play, one win and one
        // payment are expected below.
        game.Do(Match.PvpGameWin);
        game.Do(Match.PvpGameLose);
        game.Run(3);

        Assert.Equal((200, 12, 20, 1014f), (DataBase.User.Gold, DataBase.User.Cup, DataBase.User.Exp, MatchPrefs.Elo));
        Assert.Equal((1, 1, 1), Statistics());
        Assert.Equal(MatchProgress.None, MatchPrefs.InBat);
        Assert.All(["Bat_YouWin", "Can't play! ", "200", "+14"], text => Assert.True(game.Shows(text), text));
        Assert.False(game.CanPress("Match_PlayAgain"));
        Assert.Empty(game.TextFaults);

        game.StartRobotMatch();
        game.Do(Match.PvpGameLose);
        // A loss leaves gold and cups as the win left them and adds 5 to Exp. It counts as a
        // second play, and sets the day's wins back to 0 while the total stays 1.
        Assert.Equal((200, 12, 25), (DataBase.User.Gold, DataBase.User.Cup, DataBase.User.Exp));
        Assert.Equal((2, 1, 0), Statistics());

        static (int, int, int) Statistics() =>
            (Prefs.GetInt("PVP_BatTotalPlay"), Prefs.GetInt("PVP_BatTotalWin"), Prefs.GetInt("PVP_BatDayWin_260314"));
    }

    /// <summary>The resume record is read from a file: a win gives back what a stake can take, and a loss shows no more.</summary>
    [GameTheory]
    [InlineData(-1000, true, 100 + 0 + 10)]
    [InlineData(int.MaxValue, true, 100 + 2 + 10)]
    [InlineData(int.MinValue, false, 100)]
    [InlineData(1000, false, 100)]
    public void TheCupsThatARecordSaysTheStakeTookAreReadWithinTheStake(int cupsTaken, bool isWin, int cups)
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch();
        game.Do(() =>
        {
            // The 100 cups are added once the match has started, so the expected numbers are 100
            // plus what the result itself gives.
            DataBase.User.AddCup(100);
            PvpNetMsgMgr.G_BatRecordInfo.CupsTaken = cupsTaken;
        });
        game.Do(isWin ? Match.PvpGameWin : Match.PvpGameLose);
        game.Run(3);

        var stake = Config.PvpLevels.Get(1)!;
        // Pins the stake on which the rows rest. A record of -1000 then reads as 0 and
        // int.MaxValue as 2, so a win makes 110 or 112.
        Assert.Equal((-2, 10), (stake.LoseCup, stake.WinCup));
        Assert.Equal(cups, DataBase.User.Cup);
        // The screen shows the win's own 10 cups without those given back. A loss shows at most
        // the stake's 2, and 0 when the record is negative.
        Assert.Equal(isWin ? "+10" : cupsTaken > 0 ? "-2" : "0", CupsShown());
    }

    /// <summary>Cups never go below 0, so a stake takes what there is; a win gives that back and its own cups.</summary>
    [GameFact]
    public void AStakeTakesTheCupsThatThereAreAndAWinAfterARestartGivesBackOnlyThose()
    {
        using var folder = new TemporaryFolder();
        using var hall = new MatchHall();
        // With 1 cup, a stake of 2 can take just that one, hence "-1" and 0 cups left. The next
        // match then starts with nothing to take.
        var (lossShown, cupsAfterLoss, closedAt) = Isolation.Run(LoseAtOneCupAndCloseInTheNextMatch, (folder.Path, hall.ServerList));
        Assert.Equal(("-1", 0), (lossShown, cupsAfterLoss));

        // The same folder and a clock 10 seconds on make this a restart. No stake is pressed here:
        // the match must come back by itself.
        using var game = new MatchSeat(new() { DataFolder = folder.Path, StartTime = closedAt.AddSeconds(10) }, hall.ServerList);
        game.RunOnlineUntil(() => Match.IsGameInBattleScene() && Match.IsAiming);
        game.Do(Match.PvpGameWin);
        game.Run(3);

        // Nothing was taken, so the win makes 0 + 10. Giving back the whole stake would make 12.
        Assert.Equal(("+10", 10), (CupsShown(), DataBase.User.Cup));
    }

    private static (string LossShown, int CupsAfterLoss, DateTimeOffset ClosedAt) LoseAtOneCupAndCloseInTheNextMatch(
        (string Folder, Uri List) run)
    {
        using var game = new MatchSeat(new HeadlessOptions { DataFolder = run.Folder }, run.List);
        game.Do(() =>
        {
            DataBase.User.AddGold(MatchSeat.StartGold);
            DataBase.User.AddCup(1);
        });
        game.GoToMenu(GameDefine.G_MainPanPvpIdx);
        MeetTheRobot(game);
        game.Do(Match.PvpGameLose);
        game.Run(3);
        var (shown, cups) = (CupsShown(), DataBase.User.Cup);

        game.Press("Match_Rematch");
        MeetTheRobot(game);
        // The values are read before the seat is disposed of, which closes the game in the middle
        // of its second match.
        return (shown, cups, game.Time.GetUtcNow());

        // The server's stepped clock stands still here, so its offer of the robot is posted as it would arrive.
        static void MeetTheRobot(MatchSeat game)
        {
            game.Press("Stake_1", patience: 5);
            // The offer is posted once the search screen is up, then the match is awaited until
            // the player can aim.
            game.RunOnlineUntil(() => Controller.UI.IsPresent(ViewId.PvpMatchView));
            game.Post(MsgId.PVP_NET_MsgMatchRobotResp, new RobotResp { Robot = true });
            game.RunOnlineUntil(() => Match.IsGameInBattleScene() && Match.IsAiming);
        }
    }

    /// <summary>The amount on the result screen's panel of cups.</summary>
    private static string CupsShown()
    {
        // Finds the panel through its label, then takes the one other text with the same parent.
        // Single throws if the panel ever holds a third text.
        var texts = new ScreenSurvey().Texts.ToList();
        var panel = texts.Single(text => text.Term == "Match_Cups").Node.Parent!;
        return texts.Single(text => text.Node.Parent == panel && text.Term != "Match_Cups").Value;
    }

    /// <summary>
    /// The rows agree with the usual Elo formula and a factor of 32. Equal ratings expect 0.5, so
    /// 16 either way; 1000 against 950 expects 0.571, so a loss costs 18; 1000 against 1400 expects
    /// 1/11, so a win brings 29.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true, 16)]
    [InlineData(1000, 1000, false, -16)]
    [InlineData(1000, 950, false, -18)]
    [InlineData(1000, 1400, true, 29)]
    public void TheRatingMovesByHowUnlikelyTheResultWas(int own, int other, bool isWin, int change) =>
        Assert.Equal(change, EloRating.EloCompGradeIntegral(own, other, isWin));

    /// <summary>
    /// From 170 to -170 the short way passes 180, so 190 is inside and 0 is not. The angle 355
    /// counts as outside -10 to 10, although it points the same way as -5.
    /// </summary>
    [Theory]
    [InlineData(-5, -10, 10, true)]
    [InlineData(355, -10, 10, false)]
    [InlineData(190, 170, -170, true)]
    [InlineData(0, 170, -170, false)]
    public void AnArcIsTheShortWayRound(float angle, float from, float to, bool isInside) =>
        Assert.Equal(isInside, PvpBatMgr.CheckAngInTwoAngle(angle, from, to));

    [GameFact]
    public void EveryRackIsLegalAndFollowsFromItsSeed()
    {
        using var game = TestGame.Blank();
        // Set before the table opens; the start positions and the ball's radius are read from the
        // table afterwards.
        GameDefine.G_fStaticBallScale = GameDefine.MatchBallScale;
        game.OpenTable(DungeonModel.PvpDungeon);
        List<(int Id, Vector2 Position)> start = [.. game.Balls.Layout().Select(ball => (ball.Key, ball.Value))];
        var level = start.ToDictionary();
        float diameter = 2 * game.Balls.getWhiteBallListener().ballRadius;

        var racks = Enumerable.Range(1, 300).Select(seed => BreakRack.Lay(start, seed)).ToList();
        foreach (var rack in racks)
        {
            Assert.Equal((level[0], level[8]), (rack[0], rack[8]));
            // The spots where the 5 and the 13 start must hold one solid and one stripe, whichever
            // way round.
            Assert.NotEqual(BallAt(rack, level[5]) > 8, BallAt(rack, level[13]) > 8);
            // A ball is at distance 0 from itself, so exactly one match means that no other ball
            // overlaps it.
            Assert.All(rack.Values, a => Assert.Single(rack.Values, b => Planar.Distance(a, b) < diameter));
        }

        Assert.Equal(racks[0], BreakRack.Lay(start, 1));
        // Fourteen balls may move, that is 15 without the 8. Over 300 seeds each of them must turn
        // up at this spot.
        Assert.Equal(14, racks.Select(rack => BallAt(rack, level[5])).Distinct().Count());

        // Takes the ball nearest to the spot, so a rack need not hit the level's positions
        // exactly.
        static int BallAt(Dictionary<int, Vector2> rack, Vector2 spot) =>
            rack.MinBy(ball => Planar.Distance(ball.Value, spot)).Key;
    }

    // Games of two versions lay the same rack only while these stay as they are.
    [Fact]
    public void TheRacksGeneratorKeepsItsSequence()
    {
        // The repeated 574 belongs to the expected sequence for this seed.
        var random = new RackRandom(10000);
        Assert.Equal([574, 115, 574, 469], Enumerable.Range(0, 4).Select(_ => random.Range(0, 1000)));
    }
}

/*
 * Interrupts matches and searches in many ways (dropped connections, lost answers, minimised
 * windows, killed games) and checks what the player finds afterwards. Most tests build a Table,
 * which leaves one or two seats searching for a match, and then advance them through its
 * MatchHall. The restart tests keep a data folder across two games: the first is played under
 * Isolation.Run or killed through its SeatHandle, and the second opens on the same folder. The
 * game under test is read through static managers such as PvpBatMgr and DataBase, while an
 * opponent is known only by its SeatHandle.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Plunko.Dev.Matches;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Net;
using Plunko.Protocol;

namespace Plunko.Tests;

public class InterruptionTests
{
    /// <summary>
    /// Looked up anew at each use, so an assertion reads the manager that is current at that
    /// moment, also after a restart within a test.
    /// </summary>
    private static PvpBatMgr Match => PvpBatMgr.Instance;

    [GameFact]
    public void ADropDuringTheSearchEndsItAndTakesNoStake()
    {
        using var table = new Table(hasOpponent: false);
        table.Hall.RunUntil(() => Controller.UI.IsPresent(ViewId.PvpMatchView));
        // Keeps the bot from searching again, so that the stake list is still on screen for the
        // assertions.
        table.Game.Bot.WantsMatch = false;
        // Even a cut of no length ends the search; the player is not put back into it when the
        // connection can be had again at once.
        table.Hall.CutOff(table.Own, seconds: 0);
        table.Hall.Run(0.5);

        Assert.True(table.Game.Shows(Localization.Get("Match_SearchLost")) && table.Game.CanPress("Stake_1"));
        Assert.Equal(MatchSeat.StartGold, DataBase.User.Gold);
    }

    [GameFact]
    public void ASearchThatIsNeverAnsweredGoesOutAndTheNextOnePairs()
    {
        using var table = new Table(hasOpponent: false);
        table.Hall.RunUntil(() => Controller.UI.IsPresent(ViewId.PvpMatchView));
        table.Game.Bot.WantsMatch = false;
        table.Game.Do(() => PvpNetMsgMgr.G_bNeedPushMsgRecv = true); // the answer is lost on the way
        // The view has to close by itself within 40 s, since no answer comes and the test presses
        // nothing.
        table.Hall.RunUntil(() => !Controller.UI.IsPresent(ViewId.PvpMatchView), seconds: 40);
        table.Hall.Run(0.5);
        Assert.True(table.Game.Shows(Localization.Get("Match_SearchLost")) && table.Game.CanPress("Stake_1"));
        // The connection is still sound, so the search went out for want of an answer and not
        // because of a drop.
        Assert.True(PvpNetMsgMgr.Instance.CheckNetIsOk());

        table.Game.Do(() => PvpNetMsgMgr.G_bNeedPushMsgRecv = false);
        table.Game.Bot.WantsMatch = true;
        table.Hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsAiming);
        // One fee is gone after two searches: the unanswered one cost nothing and the one that
        // paired was charged once.
        Assert.Equal(MatchSeat.StartGold - Config.PvpLevels.Get(1)!.Fee, DataBase.User.Gold);
    }

    /// <summary>
    /// The time offline decides the outcome. After 2 s the login leads back to the match against
    /// the person; after 62 s that seat is gone, and the open search ends in a match with the robot
    /// instead.
    /// </summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASearchBegunOfflineGivesWayToAnInterruptedMatchOrElseGoesOut(bool isSeatKept)
    {
        using var table = new Table(hasOpponent: true);
        var (game, net) = (table.Game, PvpNetMsgMgr.Instance);
        table.Hall.RunUntil(() => Match.IsAiming);
        game.Bot.IsIdle = true;
        // Leaves the battle for the main panel with the connection closed, and the game stays
        // offline until TryConnect is called below.
        game.Do(() =>
        {
            PvpNetMsgMgr.G_bIsNeedNetConnect = false;
            net.CloseNet();
            DumgeonMgr.Instance.QuitDungeon(GameDefine.G_MainPanPassLvIdx).Forget();
        });
        table.Hall.Run(isSeatKept ? 2 : 62);

        // The search view is opened directly, not through a stake button, because the search has
        // to begin while there is no connection.
        var search = new PvpMatchViewModel { fee = 100, me = new MatchPlayerInfo("me", Faces.Own) };
        game.Do(() => Controller.UI.Open(ViewId.PvpMatchView, search).Forget());
        table.Hall.Run(1);
        game.Do(() => net.TryConnect());
        table.Hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsAiming);
        Assert.Equal(isSeatKept, Match.IsPlayWithHuman());

        // The server goes on sending turns only to a player who still has the seat.
        if (isSeatKept)
            table.Hall.RunUntil(() => Turns() > 2, seconds: 40);

        // Counts over the whole event log of the device, so turns begun before the drop are
        // included; the wait for more than two needs further turns to arrive after it.
        int Turns() => game.Device.Events.Count(logged => logged.Name == AnalyticsEvent.Vexil_PVP_UserPkStart);
    }

    [GameFact]
    public void AnOpponentFoundWhileTheWindowIsMinimisedDoesNotLengthenTheTurns()
    {
        using var table = new Table(hasOpponent: true);
        // The hall runs the seats in its list. With the opponent taken out, this game searches
        // alone until the opponent is added again behind the minimised window.
        table.Hall.Seats.RemoveAll(seat => seat != table.Own);
        table.Hall.RunUntil(() => Controller.UI.IsPresent(ViewId.PvpMatchView));
        table.Hall.Run(0.5);
        table.Game.SetMinimised(true);
        table.Hall.Seats.Add(table.Opponent!);
        table.Hall.Run(20);
        table.Game.SetMinimised(false);
        table.Hall.RunUntil(() => Match.IsAiming);
        // GetRndCntShotTime is the time already used of the turn. The cast cuts it to whole
        // seconds, so 0.4 passes, while a clock that is a second or more out in either direction
        // fails.
        Assert.Equal((true, 0), (Match.IsPlayWithHuman(), (int)Match.GetRndCntShotTime()));
    }

    [GameFact]
    public void ARobotMatchIsLostAfterThirtySecondsOfflineAndTheSoundComesBack()
    {
        using var table = new Table(hasOpponent: false);
        table.Hall.RunUntil(() => Match.IsAiming);
        table.Game.Bot.IsIdle = true;
        // The cut outlasts the test, so no reconnect can save the match before the limit is
        // reached.
        table.Hall.CutOff(table.Own, seconds: 100);
        // The two runs bracket the limit: at 29 s the notice is up and the sound muted, and at 31
        // s the match is lost.
        table.Hall.Run(29);
        Assert.True(table.Game.Shows("Bat_NetBreaktips") && AudioMgr.Instance.IsSoundMuted);

        table.Hall.Run(2);
        Assert.True(table.Game.Shows("Bat_YouAreLose"));
        Assert.False(AudioMgr.Instance.IsSoundMuted);
    }

    [GameFact]
    public void ARestartPutsARobotMatchBackAsItStoodAndLeavesTheRobotFiveSeconds()
    {
        using var folder = new TemporaryFolder();
        using var hall = new MatchHall();
        // The first game hands back its description as text, and its data folder is what the
        // second game resumes from.
        string before = Isolation.Run(PlayAndQuit, (folder.Path, hall.ServerList));
        // The 20 s away are longer than the 2 s that PlayAndQuit leaves on the robot's clock, so a
        // resume that merely let the clock run on would find the turn over.
        var later = new HeadlessOptions { DataFolder = folder.Path, StartTime = hall.Now.AddSeconds(20) };
        using var game = new MatchSeat(later, hall.ServerList);

        game.RunOnlineUntil(() => Match.IsGameInBattleScene() && Match.IsAiming);

        Assert.Equal(before, Describe(game));
        // Time left is the length of the turn less the time used. The record was left at 2 s, and
        // the resume raises that to 5 s.
        Assert.Equal(5, Match.TurnSeconds - Match.GetRndCntShotTime(), tolerance: 0.1f);
        // The turn passed after a shot without a foul, so the white ball must not come back as a
        // ball in hand.
        Assert.Equal(whiteBallState.normal, game.Balls.m_whiteBallState);
        game.RunOnlineUntil(() => game.Balls.IsBallMove, seconds: 2);
    }

    /// <summary>
    /// A game closed after a foul, with the white ball in the hand of the side on turn: the robot's is closed with 2 s of
    /// its turn left, and the 5 s that a resume leaves it must do for placing the ball as well as for the shot.
    /// </summary>
    /// <param name="isOlderRecord">The record was kept by an earlier version, which gave no ball in hand back.</param>
    [GameTheory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ARestartGivesTheBallInHandOfAFoulBackToEitherSide(bool isOwnBallInHand, bool isOlderRecord)
    {
        using var folder = new TemporaryFolder();
        using var hall = new MatchHall();
        // The position of the white ball when the game was closed, which the resumed game must
        // show before anybody moves it.
        var (x, y) = Isolation.Run(FoulAndQuit, (folder.Path, hall.ServerList, isOwnBallInHand, isOlderRecord));
        var later = new HeadlessOptions { DataFolder = folder.Path, StartTime = hall.Now.AddSeconds(20) };
        using var game = new MatchSeat(later, hall.ServerList);

        game.RunOnlineUntil(() => Match.IsGameInBattleScene() && Match.IsAiming);
        var left = new Vector2(x, y);
        Assert.Equal(isOwnBallInHand, Match.IsTurnToMe());
        Assert.Equal(left, game.PositionOf(0));
        if (isOwnBallInHand)
        {
            var spot = new Vector2(0.3f, -0.9f);
            game.Drag(HeadlessPlunko.ScreenOf(left), HeadlessPlunko.ScreenOf(spot));
            // Dragging tells whether the ball is in hand: with the foul on record it follows to
            // the spot, and with an older record it stays where it lay.
            Near.Equal(isOlderRecord ? left : spot, game.PositionOf(0), tolerance: 0.01f);
        }
        else
        {
            // Taken before the robot acts, as the place from which it would shoot if it did not
            // use the ball in hand.
            var lay = game.Balls.getWhiteBallListener().ballBody.GetPosition();
            // The wait also ends when the turn comes to the player, so a robot that runs out of
            // time fails at the next line with its foul named, not by a bare timeout.
            game.RunOnlineUntil(() => game.Balls.IsBallMove || Match.IsTurnToMe(), seconds: 20);
            Assert.True(game.Balls.IsBallMove, $"the robot's turn ended as {PvpNetMsgMgr.G_ePvpLastShotFoulState}");
            // The shot started from another place than the ball lay in, which shows that the robot
            // placed it first.
            Assert.NotEqual(lay, game.Balls.GetBeforeShotWBallPos());
        }
    }

    /// <summary>
    /// AfterTheBreak leaves the player on turn, and the shot with firstHit -1, which touches no
    /// ball, is the foul. For a ball in the player's hand, a fair shot without a pot first passes
    /// the turn, so that the robot fouls; otherwise the player fouls and the robot's clock is set
    /// to 2 s left.
    /// </summary>
    private static (float X, float Y) FoulAndQuit((string Folder, Uri List, bool IsOwnBallInHand, bool IsOlderRecord) run)
    {
        using var game = AfterTheBreak(run.Folder, run.List);
        if (run.IsOwnBallInHand)
            game.ReportShot(firstHit: 2, pots: [], rails: 1); // the robot's turn, which it fouls
        game.ReportShot(firstHit: -1, pots: [], rails: 0);
        if (!run.IsOwnBallInHand)
            game.Do(() => Match.SetRndCntShotTime(Match.TurnSeconds - 2, isPanelCnt: true));
        if (run.IsOlderRecord)
        {
            // Turns the saved record into an older one by taking out its foul entry. The assertion
            // on Remove makes sure that the key was there, as the case would otherwise test
            // nothing.
            var times = JsonNode.Parse(Prefs.GetString(MatchPrefs.RecordTimesKey))!.AsObject();
            Assert.True(times.Remove("lastFoul"));
            Prefs.SetString(MatchPrefs.RecordTimesKey, times.ToJsonString());
        }

        var white = game.PositionOf(0);
        return (white.X, white.Y);
    }

    /// <summary>
    /// A game killed at a person's table as the turn passes on a time-out, which leaves the white ball in the hand of the
    /// side on turn: the server's account of the room gives it back, to either side.
    /// </summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARestartAtAPersonsTableGivesTheBallInHandBackToEitherSide(bool isOwnBallInHand)
    {
        using var hall = new MatchHall();
        using var ownFolder = new TemporaryFolder();
        using var otherFolder = new TemporaryFolder();
        var (killed, seated) = AtTheFirstStake(hall, ownFolder.Path, otherFolder.Path);
        using var opponent = seated!;

        // After the break one side lets its clock run out, and the other is stopped as soon as its turn has come.
        var (idler, inHand) = isOwnBallInHand ? (opponent, killed) : (killed, opponent);
        // A shot number above 0 means that the break is over; the idler must be on turn after it.
        hall.RunUntil(() => IsAiming(idler) && ShotOf(idler) > 0, seconds: 120);
        int shot = ShotOf(idler);
        // A minimised seat does not shoot, so its turn runs out.
        idler.SetMinimised(true);
        // A time-out uses up no shot, so the other side comes on turn under the same number.
        // Waiting for that number rules out a later turn.
        hall.RunUntil(() => IsAiming(inHand) && ShotOf(inHand) == shot);
        // Where the opponent has the ball in hand, this stops it from shooting before the restart;
        // in the other case it is minimised already.
        opponent.SetMinimised(true);

        using var game = Restart(hall, killed, ownFolder.Path);
        game.Bot.IsIdle = true;
        hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsAiming);

        var turn = (Match.IsTurnToMe(), PvpNetMsgMgr.G_iPvpShotRndId, PvpNetMsgMgr.G_ePvpLastShotFoulState);
        // Side on turn, shot number and foul must all be those from before the kill, though the
        // new game saw none of it happen.
        Assert.Equal((isOwnBallInHand, shot, ShootState.Ktimeout), turn);
        Assert.Equal(whiteBallState.intoHole, game.Balls.m_whiteBallState);
        var white = game.PositionOf(0);
        if (isOwnBallInHand)
        {
            var spot = new Vector2(0.3f, -0.9f);
            game.Drag(HeadlessPlunko.ScreenOf(white), HeadlessPlunko.ScreenOf(spot));
            Near.Equal(spot, game.PositionOf(0), tolerance: 0.01f);
        }
        else
        {
            opponent.SetMinimised(false);
            // The opponent now places the ball, and the move has to reach this game: its white
            // ball leaves the position noted above.
            hall.RunUntil(() => game.PositionOf(0) != white, seconds: 20);
        }

        // As a seat describes itself: "[views] connection, match state, shot 3 of Self".
        static bool IsAiming(SeatHandle seat) =>
            seat.Describe() is var said && said.Contains(", RndStart,", StringComparison.Ordinal)
            && said.EndsWith(" of Self", StringComparison.Ordinal);

        // Counts from the end, because the list of views in front varies in length. In "shot 3 of
        // Self" the last three words are "3", "of" and "Self", so ^3 is the number.
        static int ShotOf(SeatHandle seat) => int.Parse(seat.Describe().Split(' ')[^3], CultureInfo.InvariantCulture);
    }

    /// <summary>The login reply that resumes a match is read a few frames before or after Start is pressed.</summary>
    [GameTheory]
    [InlineData(-3, false)]
    [InlineData(-2, false)]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void AStartPressAsTheLoginResumesAMatchEndsInTheMatchOrAMenuWhoseSearchPairs(int framesAfterPress, bool hasOpponent)
    {
        using var folder = new TemporaryFolder();
        using var otherFolder = new TemporaryFolder();
        using var hall = new MatchHall();
        using var opponent = hasOpponent ? LeaveAMatchWithAPerson(hall, folder.Path, otherFolder.Path) : null;
        if (!hasOpponent)
            Isolation.Run(PlayAndQuit, (folder.Path, hall.ServerList));
        // A person's match goes on at the server, so the game comes back at the hall's own time;
        // the robot match is resumed 10 s later.
        var later = new HeadlessOptions { DataFolder = folder.Path, StartTime = hall.Now.AddSeconds(hasOpponent ? 0 : 10) };
        using var game = new MatchSeat(later, hall.ServerList);
        game.Bot.IsIdle = true;
        // Set before the login is answered, so that the reply is read but held back, and the test
        // can choose the frame in which it takes effect.
        game.Do(() => PvpNetMsgMgr.G_bNeedPushMsgRecv = true);
        game.RunUntil(() => game.CanPress("Startup_Start"));
        // The login may have been answered while the start-up finished, on a busy machine before the button was shown.
        game.PumpUntil(() => PvpNetMsgMgr.Instance.IsHoldingMessages && !Controller.Network.IsAwaitingReply); // read, and held
        game.Run(1);
        var start = game.Pressables.FindLast(pressable => pressable.IsCalled("Startup_Start"))!.Point;

        if (framesAfterPress < 0)
        {
            // ClearNetMsgBuff is what lets the held reply through. The frames left before the tap
            // are one fewer than the distance: -3 steps two frames, and -1 steps none.
            game.Do(PvpNetMsgMgr.Instance.ClearNetMsgBuff);
            game.Step(-framesAfterPress - 1);
        }

        game.Tap(start);
        if (framesAfterPress >= 0)
        {
            // With 0 the reply is let through directly after the tap, and with 3 after three more
            // frames.
            game.Step(framesAfterPress);
            game.Do(PvpNetMsgMgr.Instance.ClearNetMsgBuff);
        }

        // The game was stepped by hand until here; from now on the hall runs it together with any
        // opponent.
        hall.Seats.Add(new SeatHandle(game));
        // Either end is accepted, but the lobby counts only once no reconnect remains to be
        // checked, as a match could still follow.
        hall.RunUntil(() => Match.IsAiming || (MatchBot.IsInLobby && !PvpNetMsgMgr.IsNeedCheckReconnect()));
        hall.Run(1);

        // The server keeps a person's room, so that match is always there to go back to.
        Assert.True(Match.IsGameInBattleScene() || !hasOpponent, string.Join(' ', Controller.UI.Present));
        if (Match.IsGameInBattleScene())
        {
            Assert.Contains(ViewId.PvpBattlePanel, Controller.UI.Present);
            Assert.DoesNotContain(ViewId.MainPanel, Controller.UI.Present);
            Assert.True(Match.IsAiming && game.Shows(Match.GetEnemyInfo().sName));
            Assert.Equal(hasOpponent, Match.IsPlayWithHuman());
            return;
        }

        // No match to go back to: the next search meets the robot, as any would.
        Assert.False(PvpNetMsgMgr.G_bPvpNetBreakReconnect);
        game.Bot.IsIdle = false;
        game.Seek(1, 30, false, false);
        hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsAiming, seconds: 40);
    }

    /// <summary>A game killed at the table of a match against a person, whose opponent plays on.</summary>
    private static SeatHandle LeaveAMatchWithAPerson(MatchHall hall, string folder, string otherFolder)
    {
        var (killed, opponent) = AtTheFirstStake(hall, folder, otherFolder);
        hall.RunUntil(() => killed.Describe().Contains(nameof(ViewId.PvpBattlePanel), StringComparison.Ordinal));
        hall.Run(1);
        // Taken from the list before it is disposed of, so that the hall does not run a dead seat.
        hall.Seats.Remove(killed);
        killed.Dispose();
        return opponent!;
    }

    /// <summary>The game to be killed, and its opponent where there is one, each on a folder of its own, at the first stake.</summary>
    private static (SeatHandle Killed, SeatHandle? Opponent) AtTheFirstStake(MatchHall hall, string folder, string? otherFolder)
    {
        var killed = SeatHandle.Start(folder, seed: 1, hall.Now, hall.ServerList);
        var opponent = otherFolder == null ? null : SeatHandle.Start(otherFolder, seed: 2, hall.Now, hall.ServerList);
        SendToTheFirstStake(hall, opponent == null ? [killed] : [killed, opponent]);
        return (killed, opponent);
    }

    /// <summary>Kills a game of the hall and starts it again at once on its folder.</summary>
    private static MatchSeat Restart(MatchHall hall, SeatHandle killed, string folder)
    {
        hall.Seats.Remove(killed);
        killed.Dispose();
        var game = new MatchSeat(new HeadlessOptions { DataFolder = folder, StartTime = hall.Now }, hall.ServerList);
        hall.Seats.Add(new SeatHandle(game));
        return game;
    }

    /// <summary>Games that have come to the lobby, sent to the same stake.</summary>
    private static void SendToTheFirstStake(MatchHall hall, params SeatHandle[] seats)
    {
        hall.Seats.AddRange(seats);
        hall.RunUntil(() => hall.Seats.TrueForAll(seat => seat.IsAtRest()));
        hall.Seats.ForEach(seat => seat.Seek(1, 30, false, false));
    }

    /// <summary>
    /// Potting 9 and 10 keeps the player on turn, and the shot at 11 without a pot passes the turn
    /// to the robot, whose clock is then set to 2 s left. The description is taken last, so it is
    /// the state that a resume has to match.
    /// </summary>
    private static string PlayAndQuit((string Folder, Uri List) run)
    {
        using var game = AfterTheBreak(run.Folder, run.List);
        game.ReportShot(firstHit: 9, pots: [9, 10], rails: 0);
        game.ReportShot(firstHit: 11, pots: [], rails: 1);
        game.Do(() => Match.SetRndCntShotTime(Match.TurnSeconds - 2, isPanelCnt: true));
        return Describe(game);
    }

    /// <summary>A robot match whose break has potted ball 1 and left the player on turn, with a connection to keep its clock.</summary>
    private static TestGame AfterTheBreak(string folder, Uri list)
    {
        var online = new GameConfig { ServerList = () => Task.FromResult(list) };
        var game = TestGame.Blank(new HeadlessOptions { DataFolder = folder }, online);
        // The connection is made, and its answers awaited, before the match starts, so the match
        // is online from its first turn.
        game.Do(() => PvpNetMsgMgr.Instance.TryConnect());
        game.AwaitAnswers();
        game.StartRobotMatch();
        game.ReportShot(firstHit: 1, pots: [1], rails: 3);
        return game;
    }

    /// <summary>
    /// Puts shot number, side on turn, ball group, opponent's name and table layout into one
    /// string, so a single comparison covers them all and a failure shows which part differs. The
    /// format is free to change, since both games are described here.
    /// </summary>
    private static string Describe(HeadlessPlunko game) =>
        $"{PvpNetMsgMgr.G_iPvpShotRndId} {Match._curTurnPeople} {Match.GetMySelfInfo().kvPlayerColor} " +
        $"{Match.GetEnemyInfo().sName} {string.Join(' ', game.Balls.Layout())}";

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameKilledWhileItsOpponentIsRevealedHasItsMatchAfterARestart(bool hasOpponent)
    {
        using var hall = new MatchHall();
        using var ownFolder = new TemporaryFolder();
        using var otherFolder = new TemporaryFolder();
        var (killed, seated) = AtTheFirstStake(hall, ownFolder.Path, hasOpponent ? otherFolder.Path : null);
        using var opponent = seated;
        // The drop in gold marks the moment when the stake is taken. One second later the match
        // view must still be up, which places the kill between the payment and the battle.
        hall.RunUntil(() => killed.Standing().Gold < MatchSeat.StartGold);
        hall.Run(1);
        Assert.Contains(nameof(ViewId.PvpMatchView), killed.Describe());

        using var game = Restart(hall, killed, ownFolder.Path);
        hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsAiming);

        Assert.Equal(hasOpponent, Match.IsPlayWithHuman());
        // The stake was paid before the kill, so entering the match after the restart must not
        // charge it again.
        Assert.Equal(MatchSeat.StartGold - Config.PvpLevels.Get(1)!.Fee, DataBase.User.Gold);
    }

    [GameFact]
    public void ALoginWhileTheRobotIsRevealedLeavesTheEntryToTheRevealAndTakesOneStake()
    {
        using var table = new Table(hasOpponent: false);
        table.Hall.RunUntil(() => DataBase.User.Gold < MatchSeat.StartGold);
        table.Hall.CutOff(table.Own, seconds: 0.2);
        // Waits for the loss first and the return second; asked right after the cut, the
        // connection may still pass as sound.
        table.Hall.RunUntil(() => !PvpNetMsgMgr.Instance.CheckNetIsOk());
        table.Hall.RunUntil(PvpNetMsgMgr.Instance.CheckNetIsOk);
        // The login has come while the reveal is still showing, which is the overlap under test.
        Assert.True(Controller.UI.IsPresent(ViewId.PvpMatchView));

        table.Hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsAiming);
        // Gives a second entry to the match time to show itself before the start events are
        // counted.
        table.Hall.Run(2);
        Assert.Single(table.Game.Device.Events, logged => logged.Name == AnalyticsEvent.Bat_StartPvpGame);
        Assert.Equal(MatchSeat.StartGold - Config.PvpLevels.Get(1)!.Fee, DataBase.User.Gold);
    }

    [GameFact]
    public void AReconnectOnTheOpponentsTurnAsksForTheirAimOnce()
    {
        using var table = new Table(hasOpponent: true);
        var game = table.Game;
        table.Hall.RunUntil(() => Match.IsAiming && !Match.IsTurnToMe());
        table.Opponent!.SetMinimised(true); // it keeps its turn meanwhile
        // Has the messages sent written to the log, where the assertion below looks for them.
        game.Do(() => PvpNetMsgMgr.G_bPvpNetDebug = true);
        // Marks the end of the log before the drop, so that requests sent earlier are not counted.
        int before = game.Logged.Count;

        table.Hall.CutOff(table.Own, seconds: 0.2);
        table.Hall.RunUntil(() => game.Device.Events.Exists(logged => logged.Name == AnalyticsEvent.Vexil_PVP_ReconnectSuccess));
        table.Hall.Run(0.1);

        var (module, cmd) = PvpConstData.Instance.GetModuleCmd(ClientNetCommand.KsynRequest);
        Assert.False(Match.IsTurnToMe());
        // The two spaces after the command close the number: a search for command 3 does not also
        // match 31.
        Assert.Single(game.Logged.Skip(before), entry => entry.Message.StartsWith($"send:  {module}  {cmd}  ", StringComparison.Ordinal));
    }

    [GameFact]
    public void ATurnThatComesWhileTheBallsRollWaitsWithItsShotAndAnUnsoundShotIsDropped()
    {
        using var table = new Table(hasOpponent: true);
        var game = table.Game;
        table.Hall.RunUntil(() => Match.IsGameInBattleScene() && game.Balls.IsBallMove);
        // The opponent's turn for shot 1, made while the break, shot 0, is still rolling.
        var turn = new NextShoot { Uid = Match.GetEnemyInfo().iId, ShootId = 1, Timestamp = (ulong)TimeHelper.ClientNow };
        var shot = Plunko.Dev.Peers.Scripted.Shot(turn);
        // A copy that differs only in its power, so nothing but the 1.5 can be the ground for
        // dropping it.
        var unsound = shot.Clone();
        unsound.Power = 1.5f;

        // The unsound shot goes in ahead of the sound one, so if it were kept it would be the one
        // played.
        game.Post(MsgId.PVP_NET_MsgNextShotPushResp, turn);
        game.Post(MsgId.PVP_NET_MsgHitBall, unsound);
        game.Post(MsgId.PVP_NET_MsgHitBall, shot);
        // The turn has arrived but must not take effect while the balls roll.
        Assert.Equal(0, PvpNetMsgMgr.G_iPvpShotRndId);

        // The server hears nothing more, so that it sends no turn of its own.
        table.Hall.Seats.Clear();
        game.RunOnlineUntil(() => PvpNetMsgMgr.G_iPvpShotRndId == 1);
        game.RunOnlineUntil(() => game.Balls.IsBallMove, seconds: 1);
        // Power and starting place are those of the sound shot, so it waited along with its turn
        // and was played unchanged.
        Assert.Equal((shot.Power, shot.WhiteBallPos.ToVector2()), (game.Balls.GetRunPower(), game.Balls.GetBeforeShotWBallPos()));
        Assert.Single(game.Logged, entry => entry.Message.Contains("dropped Shoot"));
    }

    /// <summary>This game in search of a match at the real server, with a second game or alone.</summary>
    private sealed class Table : IDisposable
    {
        private readonly TemporaryFolder folder = new();

        /// <summary>
        /// Returns as soon as the searches have begun, so a test can interrupt at any later point
        /// by running the hall until the state it wants. Hall is set by its initialiser before this
        /// body runs, so its server list and clock are ready for the seats.
        /// </summary>
        public Table(bool hasOpponent)
        {
            Game = new MatchSeat(new HeadlessOptions(), Hall.ServerList);
            Hall.Seats.Add(Own = new SeatHandle(Game));
            if (hasOpponent)
                Hall.Seats.Add(Opponent = SeatHandle.Start(folder.Path, seed: 2, Hall.Now, Hall.ServerList));
            Hall.RunUntil(() => Hall.Seats.TrueForAll(seat => seat.IsAtRest()));
            Hall.Seats.ForEach(seat => seat.Seek(1, 30, false, false));
        }

        public MatchHall Hall { get; } = new();
        public MatchSeat Game { get; }
        public SeatHandle Own { get; }

        /// <summary>
        /// Null when the table was made without an opponent.
        /// </summary>
        public SeatHandle? Opponent { get; }

        /// <summary>
        /// The games go before the hall whose server they use, and the folder goes last because the
        /// opponent keeps its data there.
        /// </summary>
        public void Dispose()
        {
            Opponent?.Dispose();
            Game.Dispose();
            Hall.Dispose();
            folder.Dispose();
        }
    }
}

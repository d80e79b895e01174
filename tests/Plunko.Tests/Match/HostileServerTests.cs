using Google.Protobuf;
using Plunko.Dev.Matches;
using Plunko.Dev.Peers;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Net;
using Plunko.Protocol;
using Plunko.Server;

namespace Plunko.Tests;

/// <summary>The game against a match server that pushes what it likes.</summary>
public class HostileServerTests
{
    private static PvpBatMgr Match => PvpBatMgr.Instance;

    private static PvpNetMsgMgr Net => PvpNetMsgMgr.Instance;

    [GameFact]
    public void AResultPushedInTheLobbyChangesNothing()
    {
        using var seats = new Seats(withOpponent: false);
        var (hall, relay, game) = (seats.Hall, seats.Relay, seats.Game);
        hall.RunUntil(Net.CheckNetIsOk); // the bot opens the match tab, and wants no match

        relay.Push(Push.Finish, new Finish { Winner = game.Uid() });
        relay.Push(Push.Finish, new Finish { Rid = "another room", Winner = game.Uid() });
        hall.Run(3);

        Assert.Equal((1000f, 0, 0), (Prefs.GetFloat(MatchPrefs.EloKey), Prefs.GetInt(MatchPrefs.TotalWinKey), Prefs.GetInt(MatchPrefs.TotalPlayKey)));
        Assert.False(Controller.UI.IsPresent(ViewId.PvpResultView));
        Assert.Equal(2, game.Logged.Count(entry => entry.Message.Contains("dropped Finish, since no match against a person")));
    }

    [GameFact]
    public void PushesForAnotherRoomOrPlayerAreDroppedAndAFloodOfTurnsDropsTheConnection()
    {
        using var seats = new Seats();
        var (hall, relay, game, opponent) = (seats.Hall, seats.Relay, seats.Game, seats.Opponent);
        hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsAiming && Match.IsPlayWithHuman());

        // Neither side plays from here on, so that whatever moves on the table is what was pushed.
        game.Bot.IsIdle = true;
        hall.Seats.Remove(opponent);
        int shotId = PvpNetMsgMgr.G_iPvpShotRndId;
        var elsewhere = new NextShoot { Uid = opponent.Uid, Rid = "another room", ShootId = 7 };

        relay.Push(Push.Shoot, Scripted.Shot(elsewhere));
        relay.Push(Push.Shoot, Scripted.Shot(new NextShoot { Uid = "a stranger", Rid = Net._roomId }));
        relay.Push(Push.NextShoot, elsewhere);
        relay.Push(Push.Finish, new Finish { Rid = "another room", Winner = opponent.Uid });
        hall.Run(1);

        Assert.False(Match.IsPvpGameFinished());
        Assert.False(game.Balls.IsBallMove);
        Assert.Equal(shotId, PvpNetMsgMgr.G_iPvpShotRndId);
        Assert.Equal(4, game.Logged.Count(entry => entry.Message.StartsWith("PvpNetMsgMgr, dropped", StringComparison.Ordinal)));

        var turn = new NextShoot { Uid = opponent.Uid, Rid = Net._roomId, ShootId = (uint)shotId + 1 };
        relay.Push(Push.NextShoot, turn, times: 9000);
        hall.RunUntil(() => !Net.CheckNetIsOk(), seconds: 5);
        hall.RunUntil(Net.CheckNetIsOk, seconds: 30);

        Assert.Contains(game.Logged, entry => entry.Message.Contains("dropped the connection, which sent more than"));
        Assert.True(Match.IsGameInBattleScene() && !Match.IsPvpGameFinished());
    }

    /// <summary>The server judges its own room: a result for it that does not name this player is a loss, whoever it names.</summary>
    [GameTheory]
    [InlineData("the opponent")]
    [InlineData("")]
    [InlineData("a stranger")]
    public void AResultForThisRoomIsALossUnlessItNamesThisPlayer(string winner)
    {
        using var seats = new Seats();
        var (hall, relay, game, opponent) = (seats.Hall, seats.Relay, seats.Game, seats.Opponent);
        hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsAiming && Match.IsPlayWithHuman());
        game.Bot.IsIdle = true;
        hall.Seats.Remove(opponent);

        relay.Push(Push.Finish, new Finish { Rid = Net._roomId, Winner = winner == "the opponent" ? opponent.Uid : winner });
        hall.RunUntil(Match.IsPvpGameFinished, seconds: 5);
        hall.Run(1);

        Assert.Equal((1, 0), (Prefs.GetInt(MatchPrefs.TotalPlayKey), Prefs.GetInt(MatchPrefs.TotalWinKey)));
        Assert.True(game.Shows("Bat_YouAreLose"));
    }

    /// <summary>
    /// The real end of a match: the opponent stays away, the server gives this player the win, and the relay hands the win
    /// to a stranger. The match must still end, as a loss, with nothing left to resume.
    /// </summary>
    [GameFact]
    public void AForfeitWhoseWinnerIsRewrittenOnTheWayEndsTheMatchAsALoss()
    {
        using var seats = new Seats();
        var (hall, relay, game, opponent) = (seats.Hall, seats.Relay, seats.Game, seats.Opponent);
        hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsAiming && Match.IsPlayWithHuman());
        relay.Rewrite = (head, body) => head == FrameHead.Of(Push.Finish) ? StrangerWins(body) : body;

        hall.CutOff(opponent, seconds: 600);
        hall.RunUntil(Match.IsPvpGameFinished, seconds: Room.Patience.TotalSeconds + 60);
        hall.Run(3);

        Assert.Equal((1, 0), (Prefs.GetInt(MatchPrefs.TotalPlayKey), Prefs.GetInt(MatchPrefs.TotalWinKey)));
        Assert.True(game.Shows("Bat_YouAreLose") && Match.IsGameInBattleResultUI());
        Assert.Equal((MatchProgress.None, false), (MatchPrefs.InBat, PvpNetMsgMgr.IsNeedCheckReconnect()));

        static byte[] StrangerWins(byte[] body)
        {
            var finish = Finish.Parser.ParseFrom(body);
            finish.Winner = "a stranger";
            return finish.ToByteArray();
        }
    }

    /// <summary>
    /// The opponent's ball in hand is laid only where this table lets a white ball be put down, or where it lies already.
    /// On the break that is behind the break line; a spot that a drag left against a cushion lies a hair outside the area.
    /// </summary>
    [GameFact]
    public void AnOpponentsBallInHandOffWhereItMayGoIsDroppedAndTheRestIsLaid()
    {
        using var seats = new Seats();
        var (hall, relay, game, opponent) = (seats.Hall, seats.Relay, seats.Game, seats.Opponent);
        hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsAiming && !Match.IsTurnToMe());
        game.Bot.IsIdle = true;
        hall.Seats.Remove(opponent);
        var centre = new Vector2(MatchTable.CentreX, 0);
        var white = game.PositionOf(0) + centre;
        int shotId = PvpNetMsgMgr.G_iPvpShotRndId;
        Assert.Equal(0, shotId);

        Vector2[] refused =
        [
            new(7.5f, -9), // off the cloth
            centre + new Vector2(0.5965f, -1.0965f), // in a pocket
            centre + new Vector2(0, -0.3f), // beyond the break line
            centre + new Vector2(-0.5638f - 0.01f, -0.8f), // against the cushion, where ball in hand may not go
            game.PositionOf(1) + centre, // onto another ball, and beyond the line
        ];
        foreach (var spot in refused)
            Place(spot);
        relay.Push(Push.Shoot, ShotFrom(refused[0]));
        hall.Run(1);

        Assert.Equal(white, game.PositionOf(0) + centre);
        Assert.False(game.Balls.IsBallMove);
        Assert.Equal(refused.Length, game.Logged.Count(entry => entry.Message.Contains("dropped WhiteBallPosSet for its numbers")));
        Assert.Single(game.Logged, entry => entry.Message.Contains("dropped Shoot for its numbers"));

        var onBorder = centre + new Vector2(-0.5638f - MatchTable.Tolerance / 2, -0.8f);
        Place(onBorder);
        hall.RunUntil(() => game.PositionOf(0) + centre == onBorder, seconds: 5);

        void Place(Vector2 spot) => relay.Push(Push.WhiteBallPos, new WhiteBallPosSet
        {
            Uid = opponent.Uid,
            Rid = Net._roomId,
            ShootId = shotId,
            Pos = spot.ToPos(),
            TouchState = TouchState.Kup,
        });

        Shoot ShotFrom(Vector2 spot)
        {
            var shot = Scripted.Shot(new NextShoot { Uid = opponent.Uid, Rid = Net._roomId, ShootId = (uint)shotId });
            shot.WhiteBallPos = spot.ToPos();
            return shot;
        }
    }

    /// <summary>
    /// A resume answer about another room is no answer: the match ends as one that cannot be resumed, after a restart and
    /// after a drop at the table alike, and the room of the match stays the one that was asked about.
    /// </summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResumeAnswerForAnotherRoomEndsTheMatchAsOneThatCannotGoOnYetAWinToldAfterIsPaid(bool isRestart)
    {
        using var hall = new MatchHall();
        using var relay = new HostileRelay(hall.MatchEndPoint);
        using var ownFolder = new TemporaryFolder();
        using var otherFolder = new TemporaryFolder();
        using var opponent = SeatHandle.Start(otherFolder.Path, seed: 2, hall.Now, hall.ServerList);
        var before = isRestart ? SeatHandle.Start(ownFolder.Path, seed: 1, hall.Now, relay.ServerList) : null;
        using var first = before == null ? new MatchSeat(new HeadlessOptions { DataFolder = ownFolder.Path }, relay.ServerList) : null;
        var own = before ?? new SeatHandle(first!);
        hall.Seats.AddRange([own, opponent]);
        hall.RunUntil(() => hall.Seats.TrueForAll(seat => seat.IsAtRest()));
        hall.Seats.ForEach(seat => seat.Seek(1, 30, false, false));
        hall.RunUntil(() => own.Describe().Contains(", RndStart,", StringComparison.Ordinal), seconds: 120);
        relay.Rewrite = (head, body) => head.Is(Command.KreConnect) && !head.IsError ? ElsewhereRoom(body) : body;

        var game = first;
        if (isRestart)
        {
            hall.Seats.Remove(own);
            own.Dispose();
            game = new MatchSeat(new HeadlessOptions { DataFolder = ownFolder.Path, StartTime = hall.Now }, relay.ServerList);
            hall.Seats.Add(new SeatHandle(game));
        }
        else
        {
            hall.CutOff(own, seconds: 0.2);
        }

        string room = Prefs.GetString(MatchPrefs.CurRoomIdKey);
        hall.RunUntil(() => game!.Device.Events.Exists(logged => logged.Name == AnalyticsEvent.Vexil_PVP_ReconnectFailed));
        hall.Run(0.5); // the tip stays for two seconds

        Assert.NotEqual("", room);
        Assert.Equal((room, room), (Prefs.GetString(MatchPrefs.CurRoomIdKey), PvpNetMsgMgr.G_BatRecordInfo.sRid));
        Assert.Equal(MatchProgress.None, MatchPrefs.InBat);
        Assert.False(Match.IsGameInBattleScene());
        Assert.True(game!.Shows(Localization.Get("Bat_GameComplete")));
        Assert.Contains(game.Logged, entry => entry.Message.Contains("dropped ReconnectResp, since it is for room R-not-yours-42"));

        // The server still held the seat, and may yet give the match to this player: a result it had not, so the win is
        // paid, and once however often it is told. A game restarted since has no match of that room under way to settle.
        if (isRestart)
            return;
        var (gold, _, results) = game.Standing();
        relay.Push(Push.Finish, new Finish { Rid = room, Winner = game.Uid(), NextMatchid = "next" }, times: 2);
        hall.Run(1);
        Assert.Equal((gold + (2 * (MatchSeat.StartGold - gold)), results + 1), (game.Standing().Gold, game.Standing().Results));

        static byte[] ElsewhereRoom(byte[] body)
        {
            var answer = ReconnectResp.Parser.ParseFrom(body);
            answer.Rid = "R-not-yours-42";
            return answer.ToByteArray();
        }
    }

    [GameFact]
    public void AgainstTheRobotNoRelayOfTheServerTurnsTheCue()
    {
        using var seats = new Seats(withOpponent: false);
        var (hall, relay, game) = (seats.Hall, seats.Relay, seats.Game);
        hall.RunUntil(game.IsAtRest);
        game.Seek(1, 30, false, false);
        hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsEnemyAi() && Match.IsTurnToMe(), seconds: 300);
        game.Bot.IsIdle = true;
        hall.RunUntil(() => Match.IsAiming);
        game.Do(() => Match.SetPvpGameState(KvPvpGameState.RndStart)); // as from the second round on
        var aim = game.Balls.GetCueRodDir();

        // The room of a robot match is none, and so is that of a relay that names none.
        var turned = new SetCueAimTargetPosResp { PosX = -aim.X, PosY = -aim.Y };
        const string dropped = "dropped SetCueAimTargetPosResp, since no match against a person";
        relay.Push(Push.Forward, new NetworkMsg { Cmd = ForwardCommand.KsetCueRot, Rid = Net._roomId, Data = turned.ToByteString() });

        // The stepped clock runs a second in no time, and only a reply awaited there, such as the heartbeat's, would wait
        // for the frame on the socket: wait here until the game has read it, whether it drops the frame or turns the cue.
        game.PumpUntil(() => game.Logged.Any(entry => entry.Message.Contains(dropped)) || game.Balls.GetCueRodDir() != aim);
        hall.Run(1);

        Assert.Equal(aim, game.Balls.GetCueRodDir());
        Assert.Contains(game.Logged, entry => entry.Message.Contains(dropped));
    }

    [GameFact]
    public void AResultPushedInEveryFrameAroundAMatchStartChangesNothingBeforeIt()
    {
        using var seats = new Seats();
        var (hall, relay, game, opponent) = (seats.Hall, seats.Relay, seats.Game, seats.Opponent);

        // From the lobby through the matching screen to the table: a win for the room that the game knew of, each frame.
        string before = Net._roomId;
        hall.RunUntil(() =>
        {
            relay.Push(Push.Finish, new Finish { Rid = before, Winner = game.Uid() });
            return Match.IsGameInBattleScene() && Match.IsPlayWithHuman() && Match.IsAiming;
        });
        hall.Run(1);

        Assert.False(Match.IsPvpGameFinished());
        Assert.Equal(0, Prefs.GetInt(MatchPrefs.TotalWinKey));
        Assert.Contains(game.Logged, entry => entry.Message.Contains("dropped Finish, since no match against a person"));
        Assert.Contains(game.Logged, entry => entry.Message.Contains($"dropped Finish, since it is for room {before},"));
    }

    /// <summary>
    /// A rewritten shot can leave this table apart from the server's, and out of object balls while the match goes on. The
    /// turns that the server hands out must still be played on it: each stroke lands and each clock runs.
    /// </summary>
    [GameFact]
    public void ATableThatHasRunOutOfObjectBallsBeforeTheServersStillPlaysItsTurns()
    {
        using var seats = new Seats();
        var (hall, game) = (seats.Hall, seats.Game);
        hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsAiming && Match.IsTurnToMe(), seconds: 120);
        int shotId = PvpNetMsgMgr.G_iPvpShotRndId;
        var white = game.Balls.getWhiteBallListener().ballBody.GetPosition();
        game.Do(() => game.Balls.SetLayout(new Dictionary<int, Vector2> { [0] = white }));

        // Own shot, the opponent's, and this side's again: each one a stroke on a table with the white ball alone.
        hall.RunUntil(() => PvpNetMsgMgr.G_iPvpShotRndId >= shotId + 3, seconds: 240);

        Assert.False(Match.IsPvpGameFinished());
        Assert.DoesNotContain(game.Balls.Layout().Keys, ballId => ballId != 0);
    }

    /// <summary>The game behind a hostile relay and an opponent straight on the server, both sent to play.</summary>
    /// <summary>The game behind the hostile relay, and, unless told otherwise, a person's game that meets it there.</summary>
    private sealed class Seats : IDisposable
    {
        private readonly TemporaryFolder opponentFolder = new();
        private readonly SeatHandle? opponent;

        public Seats(bool withOpponent = true)
        {
            Relay = new HostileRelay(Hall.MatchEndPoint);
            Game = new MatchSeat(new HeadlessOptions(), Relay.ServerList);
            Hall.Seats.Add(new SeatHandle(Game));
            if (!withOpponent)
                return;

            opponent = SeatHandle.Start(opponentFolder.Path, seed: 2, Hall.Now, Hall.ServerList);
            Hall.Seats.Add(opponent);
            Hall.RunUntil(() => Hall.Seats.TrueForAll(seat => seat.IsAtRest()));
            Hall.Seats.ForEach(seat => seat.Seek(1, 30, false, false));
        }

        public MatchHall Hall { get; } = new();

        public HostileRelay Relay { get; }

        public MatchSeat Game { get; }

        public SeatHandle Opponent => opponent ?? throw new InvalidOperationException("These seats have no opponent");

        public void Dispose()
        {
            opponent?.Dispose();
            Game.Dispose();
            Relay.Dispose();
            Hall.Dispose();
            opponentFolder.Dispose();
        }
    }
}

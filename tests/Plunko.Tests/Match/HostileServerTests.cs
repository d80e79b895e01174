using Google.Protobuf;
using Plunko.Dev.Matches;
using Plunko.Dev.Peers;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Net;
using Plunko.Protocol;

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
        relay.Push(Push.Finish, new Finish { Rid = Net._roomId, Winner = "a stranger" });
        hall.Run(1);

        Assert.False(Match.IsPvpGameFinished());
        Assert.False(game.Balls.IsBallMove);
        Assert.Equal(shotId, PvpNetMsgMgr.G_iPvpShotRndId);
        Assert.Equal(5, game.Logged.Count(entry => entry.Message.StartsWith("PvpNetMsgMgr, dropped", StringComparison.Ordinal)));

        var turn = new NextShoot { Uid = opponent.Uid, Rid = Net._roomId, ShootId = (uint)shotId + 1 };
        relay.Push(Push.NextShoot, turn, times: 9000);
        hall.RunUntil(() => !Net.CheckNetIsOk(), seconds: 5);
        hall.RunUntil(Net.CheckNetIsOk, seconds: 30);

        Assert.Contains(game.Logged, entry => entry.Message.Contains("dropped the connection, which sent more than"));
        Assert.True(Match.IsGameInBattleScene() && !Match.IsPvpGameFinished());
    }

    /// <summary>A result for this room that names a stranger is dropped (above); one that names no winner is a loss.</summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResultForThisRoomIsALossUnlessItNamesThisPlayer(bool isOpponentNamed)
    {
        using var seats = new Seats();
        var (hall, relay, game, opponent) = (seats.Hall, seats.Relay, seats.Game, seats.Opponent);
        hall.RunUntil(() => Match.IsGameInBattleScene() && Match.IsAiming && Match.IsPlayWithHuman());
        game.Bot.IsIdle = true;
        hall.Seats.Remove(opponent);

        relay.Push(Push.Finish, new Finish { Rid = Net._roomId, Winner = isOpponentNamed ? opponent.Uid : "" });
        hall.RunUntil(Match.IsPvpGameFinished, seconds: 5);
        hall.Run(1);

        Assert.Equal((1, 0), (Prefs.GetInt(MatchPrefs.TotalPlayKey), Prefs.GetInt(MatchPrefs.TotalWinKey)));
        Assert.True(game.Shows("Bat_YouAreLose"));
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

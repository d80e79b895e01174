using Google.Protobuf;

namespace Plunko.Server;

/// <summary>
/// Two players and their matches. A room knows nothing of sockets: it is told what a player asks, returns the answer's
/// code and leaves its pushes in the outbox. Not thread-safe.
/// </summary>
public sealed partial class Room
{
    /// <summary>How long a player may take to load the table, or stay away from a match, before losing it.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>How long a finished room waits for a rematch, or for a player who has yet to hear the result.</summary>
    public static readonly TimeSpan Linger = TimeSpan.FromSeconds(120);

    private const int MaxRackSeed = 99999;

    private readonly Seat[] _seats;
    private readonly ServerClock _clock;
    private readonly Random _random;
    private readonly Queue<Notice> _outbox;
    private TimeSpan _phaseSince;
    private int _matchNumber;
    private int _rackSeed;
    private Finish? _finish;

    public Room(string id, PlayerInfo first, PlayerInfo second, ServerClock clock, Random random, Queue<Notice> outbox)
    {
        (Id, _clock, _random, _outbox) = (id, clock, random, outbox);
        _seats = [new Seat(first, clock), new Seat(second, clock)];
        _shooter = _seats[random.Next(_seats.Length)];
        BeginMatch();
        TellBoth(Push.Matched, new MatchResp { RoomId = id, MatchId = MatchId, Timestamp = clock.Stamp, Players = { Players } });
    }

    public string Id { get; }

    public RoomPhase Phase { get; private set; }

    public IEnumerable<string> Uids => _seats.Select(seat => seat.Uid);

    private string MatchId => IdOfMatch(_matchNumber);

    private bool IsPlaying => Phase is RoomPhase.Aiming or RoomPhase.Rolling;

    private TimeSpan TimeInPhase => _clock.Now - _phaseSince;

    private IEnumerable<PlayerInfo> Players => _seats.Select(seat => seat.Describe(StatusOf(seat)));

    public ResultCode Prepare(Prepare request)
    {
        // A game that restarts cannot tell whether its first prepare arrived.
        if (Phase != RoomPhase.Joining)
            return ResultCode.Ok;

        var seat = SeatOf(request.Uid);
        seat.Info.Cue = request.Cue;
        seat.Info.CueCd = request.Cue.CueCd;
        seat.IsPrepared = true;
        seat.AwaySince = null;
        if (seat.Prompts.TryTake())
            Tell(OpponentOf(seat), Push.Prepare, request);
        StartWhenReady();
        return ResultCode.Ok;
    }

    public ResultCode Again(Again request)
    {
        if (Phase != RoomPhase.Finished)
            return ResultCode.WrongMoment;

        var seat = SeatOf(request.Uid);
        var opponent = OpponentOf(seat);
        if (opponent.HasLeft)
        {
            TellOfOpponent(seat);
            return ResultCode.OpponentLeft;
        }

        seat.WantsAgain = true;
        Tell(opponent, Push.Again, request);
        if (opponent.WantsAgain)
        {
            _shooter = OpponentOf(SeatOf(_finish!.Winner));
            BeginMatch();
        }

        return ResultCode.Ok;
    }

    /// <summary>Lets the clock act: on a turn that has run out, on reports that are late and on players who stay away.</summary>
    public void Tick()
    {
        if (Phase == RoomPhase.Finished && TimeInPhase >= Linger)
            Close();
        foreach (var seat in _seats)
        {
            if (IsOverdue(seat))
                Leave(seat.Uid);
        }

        if (IsPlaying)
            TickTurn();
    }

    private void BeginMatch()
    {
        _matchNumber++;
        _rackSeed = _random.Next(1, MaxRackSeed + 1);
        _finish = null;
        ClearTable();
        foreach (var seat in _seats)
            (seat.Group, seat.IsPrepared, seat.WantsAgain) = (BallEnum.Knone, false, false);
        Enter(RoomPhase.Joining);
    }

    // A win by forfeit waits for the winner's table too: a game that is still loading could not show the result.
    private void StartWhenReady()
    {
        if (!_seats.All(seat => seat.IsPrepared || seat.HasLeft))
            return;
        if (Array.Find(_seats, seat => seat.HasLeft) is { } leaver)
            Forfeit(leaver);
        else
            BeginTurn(_shooter, shotId: 0, ShootState.Kvaild);
    }

    private void EndMatch(Seat winner)
    {
        _finish = new Finish { Rid = Id, Winner = winner.Uid, NextMatchid = IdOfMatch(_matchNumber + 1) };
        (_turn, _shot, _whiteBall) = (null, null, null);
        Enter(RoomPhase.Finished);
        TellBoth(Push.Finish, _finish);
    }

    private void Enter(RoomPhase phase) => (Phase, _phaseSince) = (phase, _clock.Now);

    private string IdOfMatch(int number) => FormattableString.Invariant($"{Id}-{number}");

    private UserStatusEnum StatusOf(Seat seat) => Phase switch
    {
        RoomPhase.Joining => seat.IsPrepared ? UserStatusEnum.Prepare : UserStatusEnum.Join,
        RoomPhase.Aiming or RoomPhase.Rolling => UserStatusEnum.Start,
        _ => UserStatusEnum.Complete,
    };

    private Seat SeatOf(string uid) => _seats.First(seat => seat.Uid == uid);

    private Seat OpponentOf(Seat seat) => _seats[0] == seat ? _seats[1] : _seats[0];

    private void Tell(Seat seat, Push push, IMessage message)
    {
        if (seat.IsPresent)
            _outbox.Enqueue(new Notice(seat.Uid, push, message));
    }

    private void TellBoth(Push push, IMessage message)
    {
        foreach (var seat in _seats)
            Tell(seat, push, message);
    }
}

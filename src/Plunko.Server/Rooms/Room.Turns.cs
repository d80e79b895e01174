namespace Plunko.Server;

public sealed partial class Room
{
    /// <summary>How long the first report waits for the second, so that the next turn finds both tables at rest.</summary>
    public static readonly TimeSpan ReportGrace = TimeSpan.FromSeconds(10);

    private readonly HashSet<int> _down = [];
    private Seat _shooter;
    private NextShoot? _turn;
    private Shoot? _shot;
    private ShootResult? _table;
    private Pos? _whiteBall;
    private TimeSpan? _firstReportAt;

    private Seat Watcher => OpponentOf(_shooter);

    private bool HasBallInHand => _turn is { ShootId: 0 } or { IsPreShootVaild: false };

    public ResultCode Shoot(Shoot shot)
    {
        if (CheckTurn(shot.Uid, shot.ShootId) is not ResultCode.Ok and var refusal)
            return refusal;

        // With ball in hand a shot needs no placement before it, so it is held to where the ball may be put down; from
        // anywhere else the watcher's table would lay the ball in a pocket or against a cushion, or drop the shot.
        if (HasBallInHand && !MayStrikeFrom(shot.WhiteBallPos))
            return ResultCode.BadValue;

        _shot = shot;
        _whiteBall = shot.WhiteBallPos;
        Enter(RoomPhase.Rolling);
        Tell(Watcher, Push.Shoot, shot);
        return ResultCode.Ok;
    }

    public ResultCode PlaceWhiteBall(WhiteBallPosSet move)
    {
        if (CheckTurn(move.Uid, (uint)move.ShootId) is not ResultCode.Ok and var refusal)
            return refusal;

        // The ball is taken up where it lies, which may be against a cushion, outside the area where it may be put down.
        if (!MatchTable.MayPutWhiteBall(move.Pos, isBreak: _turn!.ShootId == 0) && !move.Pos.Equals(_turn.WhiteBallPos))
            return ResultCode.BadValue;

        // Without ball in hand the message only repeats where the ball lies, which the last report says more exactly.
        if (HasBallInHand)
            _whiteBall = move.Pos;
        Tell(Watcher, Push.WhiteBallPos, move);
        return ResultCode.Ok;
    }

    private bool MayStrikeFrom(Pos spot) =>
        MatchTable.MayPutWhiteBall(spot, isBreak: _turn!.ShootId == 0) || spot.Equals(_whiteBall ?? _turn.WhiteBallPos);

    public ResultCode Relay(string uid, NetworkMsg envelope)
    {
        bool isPrompt = envelope.Cmd == ForwardCommand.KsynRequest;
        if (!isPrompt && CheckTurn(uid, _turn?.ShootId) is not ResultCode.Ok and var refusal)
            return refusal;

        var seat = SeatOf(uid);
        if (!isPrompt || seat.Prompts.TryTake())
            Tell(OpponentOf(seat), Push.Forward, envelope);
        return ResultCode.Ok;
    }

    public ResultCode ChangeCue(ChangeCue change)
    {
        var seat = SeatOf(change.Uid);
        seat.Info.Cue = change.Cue;
        Tell(OpponentOf(seat), Push.ChangeCue, change);
        return ResultCode.Ok;
    }

    /// <param name="uid">Who reports; the report itself names the shooter.</param>
    public ResultCode Report(string uid, ShootResult report)
    {
        // The slower table may report a shot that has been judged without it.
        if (Phase == RoomPhase.Finished || report.ShootId < _turn?.ShootId)
            return ResultCode.Ok;
        if (Phase != RoomPhase.Rolling)
            return ResultCode.WrongMoment;
        if (report.ShootId != _turn!.ShootId)
            return ResultCode.WrongShotId;
        if (report.Uid != _shooter.Uid)
            return ResultCode.WrongPlayer;

        SeatOf(uid).Report ??= report;
        _firstReportAt ??= _clock.Now;
        TickTurn();
        return ResultCode.Ok;
    }

    private ResultCode CheckTurn(string uid, uint? shotId)
    {
        if (Phase != RoomPhase.Aiming)
            return ResultCode.WrongMoment;
        if (uid != _shooter.Uid)
            return ResultCode.NotYourTurn;
        return shotId == _turn!.ShootId ? ResultCode.Ok : ResultCode.WrongShotId;
    }

    private void TickTurn()
    {
        if (Phase == RoomPhase.Aiming)
        {
            if (TimeInPhase.TotalSeconds >= _shooter.Info.CueCd)
                TimeOut();
        }
        else if ((_shooter.Report ?? Watcher.Report) is { } report)
        {
            // The watcher's account counts only when the shooter gives none.
            if (_seats.All(seat => seat.Report != null || !seat.IsPresent) || _clock.Now - _firstReportAt >= ReportGrace)
                Judge(report);
        }
        else if (TimeInPhase >= Patience)
        {
            TimeOut();
        }
    }

    // The shot id stands still, so a break that times out is still a break.
    private void TimeOut() => BeginTurn(Watcher, _turn!.ShootId, ShootState.Ktimeout);

    private void Judge(ShootResult report)
    {
        var verdict = EightBallJudge.Judge(report, _shooter.Group, _down);
        _down.UnionWith(report.PocketBall);
        _table = report;
        _whiteBall = null;
        _shooter.Group = verdict.Group;
        Watcher.Group = EightBallJudge.Opposite(verdict.Group);
        Tell(Watcher, Push.ShootResult, report);

        var next = verdict.Outcome is ShotOutcome.ShootsAgain or ShotOutcome.Wins ? _shooter : Watcher;
        if (verdict.Outcome is ShotOutcome.Wins or ShotOutcome.Loses)
            EndMatch(winner: next);
        else
            BeginTurn(next, report.ShootId + 1, verdict.Foul);
    }

    private void BeginTurn(Seat shooter, uint shotId, ShootState lastShot)
    {
        (_shooter, _shot, _firstReportAt) = (shooter, null, null);
        foreach (var seat in _seats)
            seat.Report = null;
        _turn = new NextShoot
        {
            Uid = shooter.Uid,
            Rid = Id,
            ShootId = shotId,
            Timestamp = _clock.Stamp,
            BallEnum = shooter.Group,
            ShootState = lastShot,
            IsPreShootVaild = lastShot == ShootState.Kvaild,
            WhiteBallPos = _whiteBall ?? _table?.LiveBall.GetValueOrDefault(0),
            FirstShootFactor = _rackSeed,
        };
        Enter(RoomPhase.Aiming);
        TellBoth(Push.NextShoot, _turn);
    }

    private void ClearTable()
    {
        _down.Clear();
        _table = null;
    }
}

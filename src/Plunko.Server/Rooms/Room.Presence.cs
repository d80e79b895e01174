namespace Plunko.Server;

public sealed partial class Room
{
    /// <summary>The player's connection has dropped. The match and its clock go on.</summary>
    public void Drop(string uid)
    {
        var seat = SeatOf(uid);
        if (!seat.IsPresent)
            return;
        seat.AwaySince = _clock.Now;
        Tell(OpponentOf(seat), Push.PlayerOffline, seat.Describe(StatusOf(seat)));
    }

    /// <summary>The player has logged in again. A match in play stays silent until <see cref="Reconnect"/>.</summary>
    public void Return(string uid)
    {
        var seat = SeatOf(uid);
        if (Phase == RoomPhase.Joining ? seat.IsPrepared : Phase != RoomPhase.Finished)
            return;
        seat.AwaySince = null;
        if (Phase == RoomPhase.Finished)
            TellOfOpponent(seat);
        else if (_matchNumber > 1) // The rematch may have been agreed while the player was away.
            Tell(seat, Push.Again, new Again { Rid = Id, Uid = OpponentOf(seat).Uid });
    }

    public ReconnectResp Reconnect(string uid)
    {
        var seat = SeatOf(uid);
        seat.AwaySince = null;
        Tell(OpponentOf(seat), Push.PlayerJoin, seat.Describe(StatusOf(seat)));

        // The game may have restarted, and then it has no table yet; it prepares again either way.
        if (Phase == RoomPhase.Joining)
            seat.IsPrepared = false;

        // A game reconnects only while it knows no result. Told that the room is complete it would drop the match,
        // winnings and all, so it is shown the last table and then the result.
        bool missedResult = Phase == RoomPhase.Finished && !seat.WantsAgain;
        if (missedResult)
        {
            Tell(seat, Push.Finish, _finish!);
            TellOfOpponent(seat);
        }

        return Snapshot(IsPlaying || missedResult ? RoomStatus.Roomstart
            : Phase == RoomPhase.Joining ? RoomStatus.Roomjoin : RoomStatus.Roomagain);
    }

    /// <summary>The player goes for good, and loses the match if one is under way.</summary>
    public void Leave(string uid)
    {
        var seat = SeatOf(uid);
        var opponent = OpponentOf(seat);
        if (seat.HasLeft)
            return;
        seat.HasLeft = true;

        if (opponent.HasLeft)
            Enter(RoomPhase.Closed);
        else if (Phase == RoomPhase.Joining)
            StartWhenReady();
        else if (IsPlaying)
            Forfeit(seat);
        else
            TellOfOpponent(opponent);
    }

    public bool Holds(string uid) => _seats.Any(seat => seat.Uid == uid && !seat.HasLeft);

    // Each is told that the other has gone, so that neither goes on offering a rematch.
    private void Close()
    {
        foreach (var seat in _seats)
        {
            Tell(seat, Push.Quit, new Quit { Rid = Id, Uid = OpponentOf(seat).Uid });
            seat.HasLeft = true;
        }

        Enter(RoomPhase.Closed);
    }

    private void Forfeit(Seat leaver)
    {
        EndMatch(OpponentOf(leaver));
        TellOfOpponent(OpponentOf(leaver));
    }

    private bool IsOverdue(Seat seat) => Phase switch
    {
        RoomPhase.Finished or RoomPhase.Closed => false,
        RoomPhase.Joining => TimeInPhase >= Patience && !seat.IsPrepared,
        _ => _clock.Now - seat.AwaySince >= Patience,
    };

    private void TellOfOpponent(Seat seat)
    {
        var opponent = OpponentOf(seat);
        if (opponent.HasLeft)
            Tell(seat, Push.Quit, new Quit { Rid = Id, Uid = opponent.Uid });
        else if (opponent.WantsAgain)
            Tell(seat, Push.Again, new Again { Rid = Id, Uid = opponent.Uid });
    }

    private ReconnectResp Snapshot(RoomStatus status) => new()
    {
        Rid = Id,
        MatchId = MatchId,
        RoomStatus = status,
        Players = { Players },
        Timestamp = _clock.Stamp,
        ShootResult = _table,
        NextShoot = _turn,
        Shoot = _shot,
        WhiteBallPos = _whiteBall,
    };
}

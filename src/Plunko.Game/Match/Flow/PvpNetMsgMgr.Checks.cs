using Google.Protobuf;
using Plunko.Game.Framework;
using Plunko.Protocol;

namespace Plunko.Game.Match;

// What the server may push, and when.
public sealed partial class PvpNetMsgMgr
{
    /// <summary>
    /// Moves held behind a turn while this table's round runs. A round brings a few dozen at the most (the aim is relayed
    /// three times a second); a peer that sends more is flooding, and its connection is dropped, as the server drops one.
    /// </summary>
    private const int MaxHeldMoves = 512;

    /// <summary>
    /// A push of the match changes it only when it is for this room, while a match against a person is under way here,
    /// and names a player of that match; the player it must name is the shooter's opponent for what the shooter does, and
    /// either side for a turn. Anything else is dropped and logged. A result for this room is kept whoever it names: the
    /// server judges its own room, and one that does not name this player is a loss, as the opponent's name would be.
    /// Dropped, it would leave the match waiting for a turn that the server, done with the room, never sends. Against the
    /// robot nothing of the play comes from the server at all.
    /// </summary>
    public bool IsForThisMatch(IMessage push, string? envelopeRoom = null)
    {
        var (room, uid, who) = push switch
        {
            NextShoot turn => (turn.Rid, turn.Uid, Players.Either),
            Shoot shot => (shot.Rid, shot.Uid, Players.Opponent),
            WhiteBallPosSet placement => (placement.Rid, placement.Uid, Players.Opponent),
            ChangeCue change => (change.Rid, change.Uid, Players.Opponent),
            Prepare ready => (ready.Rid, ready.Uid, Players.Opponent),
            Again again => (again.Rid, again.Uid, Players.Opponent),
            Quit quit => (quit.Rid, quit.Uid, Players.Opponent),
            Finish finish => (finish.Rid, null, Players.Either),
            _ when envelopeRoom != null => (envelopeRoom, null, Players.Either),
            _ => (null, null, Players.Either),
        };
        if (room == null)
            return true;

        // A relay counts too: a robot match runs its rounds as well, with no room, which is what a relay that names none
        // names.
        bool isUnderWay = _pvpGameType == KvPvpEnmeyType.Player && _roomState == KvGameRoomState.InRoom;
        string? fault =
            !isUnderWay ? "no match against a person is under way"
            : room != _roomId ? $"it is for room {room}, and this is {_roomId}"
            : uid != null && !IsPlayer(uid, who) ? $"{uid} is not a player of this match"
            : null;
        if (fault != null)
            Log.Warning($"PvpNetMsgMgr, dropped {push.Descriptor.Name}, since {fault}");
        return fault == null;
    }

    private bool IsPlayer(string uid, Players who) =>
        uid == _enemyNetInfo.Uid || (who == Players.Either && uid == _myUid);

    /// <summary>Holds a move until the round has ended, and drops a connection that floods.</summary>
    private void Hold(IMessage move)
    {
        if (_qNextShotBuff.Count < MaxHeldMoves)
        {
            _qNextShotBuff.Enqueue(move);
            return;
        }

        Log.Warning($"PvpNetMsgMgr, dropped the connection, which sent more than {MaxHeldMoves} moves in one round");
        _qNextShotBuff.Clear();
        CloseNet();
    }

    private enum Players
    {
        Opponent,
        Either,
    }
}

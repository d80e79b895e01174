/*
 * Seats two players who ask for the same stake in a Room and carries the rooms' pushes to their
 * connections. Pair makes a player wait or joins them with whoever waits; Tick ends idle
 * connections, offers robots and advances the rooms. Lobby and rooms only enqueue notices in the
 * shared _outbox, which SendPushes empties before Disconnect and Tick release the lock. The
 * private methods take no lock themselves, so call them under _gate.
 */
namespace Plunko.Server;

/// <summary>
/// Who is connected, who waits for an opponent and who sits in which room. One lock guards it all: a request takes
/// microseconds, and nothing under the lock waits for a socket.
/// </summary>
public sealed partial class Lobby(ServerClock clock, TimeSpan robotAfter, Random random)
{
    /// <summary>A game that wants its connection sends a heartbeat every two seconds or so.</summary>
    public static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(30);

    private readonly Lock _gate = new();
    private readonly Dictionary<IPeer, Visitor> _visitors = [];
    private readonly Dictionary<string, IPeer> _peerOfUid = [];
    private readonly Dictionary<uint, (PlayerInfo Player, TimeSpan Since)> _waitingAtStake = [];
    private readonly Dictionary<string, Room> _roomOfUid = [];
    private readonly List<Room> _rooms = [];
    private readonly Queue<Notice> _outbox = new();

    public (int Connections, int Rooms) Count
    {
        get
        {
            lock (_gate)
                return (_visitors.Count, _rooms.Count);
        }
    }

    public void Connect(IPeer peer)
    {
        lock (_gate)
            _visitors.Add(peer, new Visitor(clock));
    }

    public void Disconnect(IPeer peer)
    {
        lock (_gate)
        {
            Dismiss(peer);
            SendPushes();
        }
    }

    /// <summary>Lets the clock act. Call it several times a second.</summary>
    public void Tick()
    {
        lock (_gate)
        {
            // Dismiss removes entries from _visitors during this loop, which a Dictionary's
            // enumerator tolerates; adding one here would make it throw.
            foreach (var (peer, visitor) in _visitors)
            {
                if (visitor.IdleTime >= IdleLimit)
                    Dismiss(peer);
            }

            OfferRobots();
            _rooms.ForEach(room => room.Tick());
            _rooms.FindAll(room => room.Phase == RoomPhase.Closed).ForEach(Forget);
            SendPushes();
        }
    }

    private void Dismiss(IPeer peer)
    {
        // Disconnect may follow an idle dismissal of the same peer; the second call finds no
        // visitor and does nothing.
        if (!_visitors.Remove(peer, out var visitor))
            return;
        peer.Close();
        if (visitor.Uid is not { } uid)
            return;
        _peerOfUid.Remove(uid);
        StopWaiting(uid);
        // Drop keeps the seat, so the player may return. After Room.Patience, 60 seconds, away
        // from a running match, the room's tick makes them forfeit.
        RoomOf(uid)?.Drop(uid);
    }

    private void Pair(uint stake, PlayerInfo player)
    {
        // This goes first, or a player asking twice for one stake would be paired with themselves.
        StopWaiting(player.Uid);
        RoomOf(player.Uid)?.Leave(player.Uid);
        if (!_waitingAtStake.Remove(stake, out var waiting))
        {
            _waitingAtStake.Add(stake, (player, clock.Now));
            return;
        }

        var room = new Room(Guid.NewGuid().ToString("N"), waiting.Player, player, clock, random, _outbox);
        _rooms.Add(room);
        foreach (string uid in room.Uids)
            _roomOfUid[uid] = room;
    }

    private void OfferRobots()
    {
        foreach (var (stake, waiting) in _waitingAtStake)
        {
            if (clock.Now - waiting.Since < robotAfter)
                continue;
            // Removing the entry limits the offer to one per wait.
            _waitingAtStake.Remove(stake);
            _outbox.Enqueue(new Notice(waiting.Player.Uid, Push.Robot, new RobotResp { Robot = true }));
        }
    }

    private void StopWaiting(string uid)
    {
        foreach (var (stake, waiting) in _waitingAtStake)
        {
            if (waiting.Player.Uid == uid)
                _waitingAtStake.Remove(stake);
        }
    }

    /// <summary>
    /// An entry can outlast the player's leaving, hence the check with Holds.
    /// </summary>
    private Room? RoomOf(string uid) => _roomOfUid.TryGetValue(uid, out var room) && room.Holds(uid) ? room : null;

    private void Forget(Room room)
    {
        _rooms.Remove(room);
        // A player who left this room may already sit in a newer one, whose entry must survive.
        foreach (string uid in room.Uids.Where(uid => _roomOfUid.GetValueOrDefault(uid) == room))
            _roomOfUid.Remove(uid);
    }

    private void SendPushes()
    {
        // A notice for a player without a connection is dequeued and dropped, not kept for later.
        while (_outbox.TryDequeue(out var notice))
            _peerOfUid.GetValueOrDefault(notice.Uid)?.Send(FrameHead.Of(notice.Push), notice.Message);
    }
}

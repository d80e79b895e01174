/*
 * Turns a client's frame into one answer, or into the end of its connection. Receive holds _gate
 * from the visitor's lookup until the pushes are sent, so a request and its consequences are one
 * step to other holders of the lock. TryAnswer settles login, reconnecting and keep-alive; Perform
 * parses the other commands, and those for a room pass through InRoom before the room acts. A
 * refusal is an ordinary answer with a non-zero code and keeps the connection, whereas a null
 * answer ends it.
 */
using System.Buffers;
using Google.Protobuf;

namespace Plunko.Server;

public sealed partial class Lobby
{
    private const int MaxNameLength = 64;
    private const float MinTurnSeconds = 1;
    private const float MaxTurnSeconds = 300;

    /// <summary>Answers a frame, then sends the pushes it caused. A flood or an unreadable body ends the connection.</summary>
    public void Receive(IPeer peer, FrameHead head, ReadOnlySequence<byte> body)
    {
        lock (_gate)
        {
            // The read loop can still hand over frames it had buffered when the peer ceased to be
            // a visitor; they go unanswered.
            if (!_visitors.TryGetValue(peer, out var visitor))
                return;

            // Admit comes first, so a frame over the limit is never parsed. Only a ResultResp with
            // a non-zero code sets the error bit: -12014 goes out with state 0x11, code 0 or an
            // AliveResp with state 1.
            if (visitor.Admit() && TryAnswer(peer, visitor, head, body) is { } answer)
                peer.Send(head.Answer(isError: answer is ResultResp { Code: not 0 }), answer);
            else
                Dismiss(peer);
            SendPushes();
        }
    }

    private IMessage? TryAnswer(IPeer peer, Visitor visitor, FrameHead head, ReadOnlySequence<byte> body)
    {
        try
        {
            // Login has to come before the check of visitor.Uid, because it is what sets it.
            if (head.IsLogin)
                return Result(Login(peer, visitor, Wire<LoginReq>.Parse(body).Uid));
            if (head.Module != FrameHead.GameModule)
                return Result(ResultCode.UnknownCommand);
            if (visitor.Uid is not { } uid)
                return Result(ResultCode.NotLoggedIn);

            return (Command)head.Cmd switch
            {
                Command.Kalive => new AliveResp { Alive = true },
                Command.KreConnect => Reconnect(uid, Wire<Reconnect>.Parse(body)),
                var command => Result(Perform(uid, command, body)),
            };
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }

    /// <summary>
    /// The "when ... is var" clauses always match; they only name the parsed message, so a body is
    /// parsed solely for its own command, and a failure surfaces in TryAnswer's catch. KshootResult
    /// passes uid as its own claim, which leaves the room id and the values to be checked.
    /// </summary>
    private ResultCode Perform(string uid, Command command, ReadOnlySequence<byte> body) => command switch
    {
        Command.Kmatch => Match(uid, Wire<MatchReq>.Parse(body)),
        Command.KcancelMatch => Cancel(uid, Wire<Cancel>.Parse(body)),
        Command.Kforward => Forward(uid, Wire<NetworkMsg>.Parse(body)),
        Command.Kprepare when Wire<Prepare>.Parse(body) is var ready =>
            InRoom(uid, ready.Uid, ready.Rid, IsPlayable(ready.Cue), room => room.Prepare(ready)),
        Command.Kshoot when Wire<Shoot>.Parse(body) is var shot =>
            InRoom(uid, shot.Uid, shot.Rid, shot.IsSound(), room => room.Shoot(shot)),
        Command.KshootResult when Wire<ShootResult>.Parse(body) is var report =>
            InRoom(uid, uid, report.Rid, report.IsSound(), room => room.Report(uid, report)),
        Command.KsetWhiteBallPos when Wire<WhiteBallPosSet>.Parse(body) is var move =>
            InRoom(uid, move.Uid, move.Rid, move.IsSound(), room => room.PlaceWhiteBall(move)),
        Command.KchangeCue when Wire<ChangeCue>.Parse(body) is var change =>
            InRoom(uid, change.Uid, change.Rid, IsPlayable(change.Cue), room => room.ChangeCue(change)),
        Command.Kagain when Wire<Again>.Parse(body) is var again =>
            InRoom(uid, again.Uid, again.Rid, isSound: true, room => room.Again(again)),
        Command.Kquit when Wire<Quit>.Parse(body) is var quit =>
            InRoom(uid, quit.Uid, quit.Rid, isSound: true, room => Quit(room, uid)),
        _ => ResultCode.UnknownCommand,
    };

    private ResultCode Login(IPeer peer, Visitor visitor, string uid)
    {
        if (uid.Length is 0 or > MaxNameLength)
            return ResultCode.BadValue;
        // A connection keeps its first name: repeating it changes nothing, another is refused.
        if (visitor.Uid != null)
            return visitor.Uid == uid ? ResultCode.Ok : ResultCode.WrongPlayer;

        // A game often knows before the server that its last connection is dead.
        if (_peerOfUid.TryGetValue(uid, out var stale))
            Dismiss(stale);
        visitor.Uid = uid;
        // Add throws on a key that is present, so the stale connection's entry must be gone by
        // now.
        _peerOfUid.Add(uid, peer);
        RoomOf(uid)?.Return(uid);
        return ResultCode.Ok;
    }

    private ResultCode Match(string uid, MatchReq request)
    {
        if (request.Self is not { } player || player.Uid != uid)
            return ResultCode.WrongPlayer;
        if (!IsPlayable(player.Cue) || !Soundness.IsSound(player.Score)
            || player.NickName.Length > MaxNameLength || player.Avatar.Length > MaxNameLength)
        {
            return ResultCode.BadValue;
        }

        // Overwrites whatever the client sent with the cue's own value, which IsPlayable has just
        // held to 1 to 300.
        player.CueCd = player.Cue.CueCd;
        Pair(request.LevelId, player);
        return ResultCode.Ok;
    }

    private ResultCode Cancel(string uid, Cancel request)
    {
        if (request.Uid != uid)
            return ResultCode.WrongPlayer;

        StopWaiting(uid);
        // The cancel may have crossed the news of an opponent, who must not be left waiting.
        if (RoomOf(uid) is { Phase: RoomPhase.Joining } room)
            room.Leave(uid);
        return ResultCode.Ok;
    }

    private IMessage Reconnect(string uid, Reconnect request)
    {
        if (request.Uid != uid)
            return Result(ResultCode.WrongPlayer);
        // The id must match too: a player who asks for an earlier room while in another gets
        // NotInRoom.
        return RoomOf(uid) is { } room && room.Id == request.Rid ? room.Reconnect(uid) : Result(ResultCode.NotInRoom);
    }

    // A game drops its connection over a relay it cannot read, so only what has been read here is passed on.
    private ResultCode Forward(string uid, NetworkMsg envelope)
    {
        if (envelope.Cmd == ForwardCommand.Knull)
            return ResultCode.Ok;

        var data = new ReadOnlySequence<byte>(envelope.Data.Memory);
        IMessage? content = envelope.Cmd switch
        {
            ForwardCommand.KsetCueRot when Wire<SetCueAimTargetPosResp>.Parse(data) is var aim && aim.IsSound() => aim,
            ForwardCommand.KsetWballUiOffset when Wire<SetWhiteUIOffsetResp>.Parse(data) is var spin && spin.IsSound() => spin,
            ForwardCommand.KsynRequest => Wire<ClientSynReq>.Parse(data),
            _ => null,
        };
        // Writing the parsed message out again is what strips unknown fields. Unsound or unlisted
        // content becomes empty here, and InRoom then refuses it before Relay is reached.
        envelope.Data = content?.ToByteString() ?? ByteString.Empty;
        return InRoom(uid, uid, envelope.Rid, content != null, room => room.Relay(uid, envelope));
    }

    /// <summary>
    /// Checks run in a fixed order, claimed name, room, then values, and act runs only when all
    /// pass. An unsound shot for a room the player is not in therefore gets NotInRoom, not
    /// BadValue.
    /// </summary>
    private ResultCode InRoom(string uid, string claimedUid, string roomId, bool isSound, Func<Room, ResultCode> act)
    {
        if (claimedUid != uid)
            return ResultCode.WrongPlayer;
        if (RoomOf(uid) is not { } room || room.Id != roomId)
            return ResultCode.NotInRoom;
        return isSound ? act(room) : ResultCode.BadValue;
    }

    private static ResultCode Quit(Room room, string uid)
    {
        room.Leave(uid);
        return ResultCode.Ok;
    }

    /// <summary>
    /// Narrower than IsSound, which accepts a CueCd of 0. A null cue fails IsSound first, so the
    /// dereference is not reached.
    /// </summary>
    private static bool IsPlayable(Cue? cue) => cue.IsSound() && cue!.CueCd is >= MinTurnSeconds and <= MaxTurnSeconds;

    private static ResultResp Result(ResultCode code) => new() { Code = (int)code };

    /// <summary>Drops unknown fields, which would otherwise ride along to the opponent at any size.</summary>
    private static class Wire<T> where T : IMessage<T>, new()
    {
        /// <summary>
        /// Being static in a generic class, one parser is built per message type and reused.
        /// </summary>
        private static readonly MessageParser<T> Parser = new MessageParser<T>(() => new T()).WithDiscardUnknownFields(true);

        public static T Parse(ReadOnlySequence<byte> bytes) => Parser.ParseFrom(bytes);
    }
}

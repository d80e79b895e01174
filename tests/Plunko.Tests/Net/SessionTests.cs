/*
 * Runs the game's network session against a bare local socket and checks the exact bytes sent, the
 * messages that reach the hub and how a session ends. Wire owns both ends: the session connects to
 * its listener, Push sends raw frames as the server, and messages posted to the hub are collected
 * in Heard. Because the game handles traffic only as it is pumped, tests push bytes, pump until a
 * known sign appears and then look at Heard, the log or the session's error. A heartbeat sent
 * behind the bytes under test often serves as that sign, as frames are handled in order.
 */
using System.Net;
using System.Net.Sockets;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Net;
using Plunko.Protocol;

namespace Plunko.Tests;

public class SessionTests
{
    /// <summary>
    /// The length 9 covers a head of seven bytes and a body of two. It reaches the hub as
    /// PVP_NET_MsgAliveResp.
    /// </summary>
    private const string Heartbeat = "00000009 0C 01 01 00000000 0801";

    [GameFact]
    public void FramesSentBeforeTheConnectionIsUpGoOutInOrderWithTheAgreedBytes()
    {
        using var wire = new Wire(accept: false);
        // The room name goes into the bodies of the forwarded keep-alive and the cue rotation,
        // seen below as the closing 1A0172. The white ball message is sent with no body at all.
        PvpNetMsgMgr.Instance.SetGameRoomId("r");
        wire.Session.Send(ClientNetCommand.Klogin, new LoginReq { Uid = "u" }, 0x01020304);
        wire.Session.Send(ClientNetCommand.KforwardKeepAlive, null, 2);
        wire.Session.Send(ClientNetCommand.KsetCueRot, new SetCueAimTargetPosResp { PosY = 1 }, 3);
        wire.Session.Send(ClientNetCommand.KsetWhiteBallPos, new WhiteBallPosSet(), 4);
        var tooLarge = new LoginReq { Uid = new string('u', Packet.MaxPacketSize) };
        // The refused message must leave nothing behind: in the expected bytes number 6 follows
        // directly on number 4.
        Assert.Throws<InvalidOperationException>(() => wire.Session.Send(ClientNetCommand.Klogin, tooLarge, 5));
        wire.Session.Send(ClientNetCommand.Klogin, new LoginReq { Uid = new string('u', 20000) }, 6);

        // The last length, 4E2B, is 20011: seven bytes of head, one for the field's tag, three for
        // the text's length and 20000 letters. It is longer than one chunk of the send queue.
        byte[] expected = Hex.Bytes(
            "0000000A 0B 01 01 01020304 0A0175",
            "0000000A 0C 03 01 00000002 1A0172",
            "00000013 0C 03 01 00000003 0802 1205150000803F 1A0172",
            "00000007 0C 0B 01 00000004",
            "00004E2B 0B 01 01 00000006 0AA09C01", string.Concat(Enumerable.Repeat("75", 20000)));
        wire.Accept();
        wire.Game.PumpUntil(() => wire.Server.Available >= expected.Length);
        var sent = new byte[wire.Server.Available];
        wire.Server.Receive(sent);
        Assert.Equal(expected, sent);
    }

    [GameFact]
    public void EachAddressReachesTheHubAsItsOwnMessage()
    {
        using var wire = new Wire();
        // Held for a resume, so that the match does not act on these empty messages.
        PvpNetMsgMgr.G_bNeedPushMsgRecv = true;
        (int Cmd, int Id, Type Type)[] routes =
        [
            (1, 125, typeof(AliveResp)), (5, 114, typeof(ResultResp)), (7, 116, typeof(ResultResp)),
            (8, 120, typeof(ResultResp)), (9, 121, typeof(ReconnectResp)), (242, 119, typeof(ShootResult)),
            (243, 118, typeof(WhiteBallPosSet)), (244, 117, typeof(ChangeCue)), (245, 122, typeof(PlayerInfo)),
            (246, 123, typeof(PlayerInfo)), (247, 113, typeof(Shoot)), (248, 115, typeof(Again)),
            (249, 112, typeof(Finish)), (250, 111, typeof(NextShoot)), (251, 110, typeof(Prepare)),
            (252, 109, typeof(Quit)), (254, 108, typeof(RobotResp)), (255, 107, typeof(MatchResp)),
        ];
        // These commands have no message of their own. They are sent ahead of the others, so one
        // that got through would upset the list compared below.
        int[] dropped = [0, 2, 3, 4, 6, 10, 11];
        wire.Push([.. dropped.Concat(routes.Select(route => route.Cmd)).Select(cmd => $"00000007 0C {cmd:X2} 01 00000000")]);
        wire.Push("00000008 0B FF 01 00000000 FF", "00000009 0C 09 11 00000001 0805");

        // A refused reconnect is never held, so it marks the end of the stream.
        wire.Game.PumpUntil(() => wire.Heard.Count > 0);
        // The refusal passes at once although messages are being held, with its code, its command
        // and an error flag of true.
        Assert.Equal([new ResultResp { Code = 5 }, (byte)9, true], Assert.Single(wire.Heard).Arguments);
        wire.Heard.Clear();
        // Nothing is pumped between emptying Heard and the comparison, so whatever it holds by
        // then was released by these two calls.
        PvpNetMsgMgr.Instance.ClearAllMsgs();
        PvpNetMsgMgr.Instance.ClearNetMsgBuff();
        // The command is boxed as a byte and has to be unboxed as one before it can widen to int.
        // The query runs when it is compared, after the held messages have arrived.
        var heard = wire.Heard.Select(post => ((int)(byte)post.Arguments[1], (int)post.Id, post.Arguments[0].GetType()));

        // What may change a match reaches it only while one against a person is under way, which none is here.
        int[] matchPushes = [243, 244, 247, 248, 249, 250, 251, 252];
        Assert.Equal(routes.Where(route => !matchPushes.Contains(route.Cmd)), heard);
        Assert.Equal(
            matchPushes.Length,
            wire.Game.Logged.Count(entry => entry.Message.EndsWith("since no match against a person is under way", StringComparison.Ordinal)));
    }

    [GameFact]
    public void ARelayIsUnwrappedDuringARoundAndDroppedOtherwise()
    {
        using var wire = new Wire();
        wire.Game.Do(() => PvpNetMsgMgr.Instance.PlayPvpPlayerGame(new MatchResp())); // a match in a room without a name
        wire.Game.RunUntil(PvpBatMgr.Instance.IsGameInBattleScene);
        wire.Listen();
        // The round's start comes last on purpose: the checks after the loop read what Heard kept
        // from that pass.
        foreach (var state in new[] { KvPvpGameState.RndShoted, KvPvpGameState.RndStart })
        {
            PvpBatMgr.Instance.SetPvpGameState(state);
            wire.Heard.Clear();
            wire.Push("00000010 0C FD 01 00000000 0802 1205150000803F", Heartbeat);
            wire.Game.PumpUntil(() => wire.Heard.Exists(post => post.Id == MsgId.PVP_NET_MsgAliveResp));
            // One message is the heartbeat alone, with the relay dropped; two are the unwrapped
            // relay and the heartbeat after it.
            Assert.Equal(state == KvPvpGameState.RndStart ? 2 : 1, wire.Heard.Count);
        }

        Assert.Equal(MsgId.PVP_NET_MsgCueAim, wire.Heard[0].Id);
        // The relayed message keeps the outer command, FD or 253, and not one of its own.
        Assert.Equal([new SetCueAimTargetPosResp { PosY = 1 }, (byte)253, false], wire.Heard[0].Arguments);
    }

    [GameFact]
    public void ABadFrameEndsTheSessionWithOneLineOfTheLogAndOnlyAChannelErrorIsAnnounced()
    {
        using var wire = new Wire();
        (string Bytes, int Error)[] faults =
        [
            ("00000007 0C 64 01 00000000", ErrorCode.ERR_PacketParserError),      // an unknown command
            ("00000007 0D 01 01 00000000", ErrorCode.ERR_PacketParserError),      // an unknown module
            ("00000009 0C FA 01 00000000 0AFF", ErrorCode.ERR_PacketParserError), // a body cut short
            ("00000001 00", ErrorCode.ERR_SocketError),
            ("FFFFFFFF", ErrorCode.ERR_SocketError),
        ];
        // The first three have a valid length and fail when their content is unpacked. The last
        // two announce lengths of 1 and -1, which the framing itself refuses, and that counts as a
        // channel error.
        foreach (var (bytes, error) in faults)
        {
            // A fault ends its session, so the next one needs a new session and an empty Heard.
            wire.Reopen();
            wire.Push(bytes, Heartbeat);
            wire.Game.PumpUntil(() => wire.Session.Error != 0);

            Assert.Equal(error, wire.Session.Error);
            // This also shows that the heartbeat behind the bad frame was not handled any more.
            Assert.Equal(error == ErrorCode.ERR_SocketError ? ["NetFrame"] : [], wire.Heard.Select(post => post.Arguments[0]));
            // The server's fault, not the game's: no trace, and nothing for the console or the crash reports.
            var refusal = wire.Game.Logged.Last(entry => entry.Message.StartsWith(error == ErrorCode.ERR_SocketError ? "ip: " : "module: ", StringComparison.Ordinal));
            Assert.Equal((LogChannel.Warning, ""), (refusal.Channel, refusal.StackTrace));
            Assert.DoesNotContain('\n', refusal.Message);
            Assert.Empty(wire.Game.TakeFailures());
            Assert.Throws<InvalidOperationException>(() => wire.Session.Send(ClientNetCommand.Kalive, new AliveReq(), 1));
        }
    }

    [GameFact]
    public void AServerErrorThatCannotBeReadIsOneLineOfTheLogAndTheSessionGoesOn()
    {
        using var wire = new Wire();
        // The body announces a field and stops before its length is complete. The heartbeat after
        // it can be heard only if the session survived.
        wire.Push("00000009 0C 04 11 00000000 0AFF", Heartbeat);
        wire.Game.PumpUntil(() => wire.Heard.Exists(post => post.Id == MsgId.PVP_NET_MsgAliveResp));

        Assert.Equal(0, wire.Session.Error);
        Assert.Empty(wire.Game.TakeFailures());
        var refusal = Assert.Single(wire.Game.Logged, entry => entry.Message.StartsWith("module: 12,command: 4", StringComparison.Ordinal));
        Assert.Equal((LogChannel.Warning, ""), (refusal.Channel, refusal.StackTrace));
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [GameFact]
    public void ANewSessionClosesTheOldOneAndHearsNothingOfIt()
    {
        using var wire = new Wire();
        // Reopen replaces Server, so the first socket is kept here to watch it being closed.
        using var old = wire.Server;
        // Sent but not yet pumped when the session is replaced, so it must never turn up in Heard.
        wire.Push(Heartbeat);
        wire.Reopen();
        // The game has sent nothing on this socket, so it becomes readable because the other end
        // has closed.
        Assert.True(old.Poll(TimeSpan.FromSeconds(10), SelectMode.SelectRead));

        wire.Server.Shutdown(SocketShutdown.Both);
        wire.Game.PumpUntil(() => wire.Heard.Count > 0);
        Assert.Equal(ErrorCode.ERR_PeerDisconnect, wire.Session.Error);
        Assert.Equal(MsgId.PVP_NET_MsgNetSessionIsDispose, Assert.Single(wire.Heard).Id);
    }

    [GameFact]
    public void ARefusedConnectIsAnnouncedOnceAndLeavesNoSession()
    {
        using var wire = new Wire();
        // Port 0 makes the system choose a free port. Once the listener is stopped, its address is
        // one where nobody answers.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        string nobody = $"{closed.LocalEndpoint}";
        closed.Stop();

        wire.Reopen(accept: false);
        var session = Controller.Network.CreateSession(nobody, NetworkController.GameServer);
        wire.Game.PumpUntil(() => wire.Heard.Count > 0);
        // A few more steps give a second announcement the chance to appear before the count is
        // checked.
        wire.Game.Step(10);

        Assert.Equal([(MsgId.PVP_NET_MsgNetSessionIsDispose, "NetFrame")], wire.Heard.Select(post => (post.Id, post.Arguments[0])));
        Assert.NotEqual(0, session.Error);
        Assert.Throws<InvalidOperationException>(() => session.Send(ClientNetCommand.Kalive, new AliveReq(), 1));
    }

    [GameFact]
    public void RandomFramesNeverStopTheGame()
    {
        using var wire = new Wire();
        PvpNetMsgMgr.G_bNeedPushMsgRecv = true;
        var random = new Random(6);
        for (int round = 0; round < 200; round++)
        {
            wire.Reopen();
            // At least seven bytes, enough for a head. The module is then set to the game's own
            // and the command drawn from 240 to 255 or 0 to 13, so that most frames get past the
            // address check and reach the handling of their bodies.
            var frame = new byte[random.Next(7, 40)];
            random.NextBytes(frame);
            (frame[0], frame[1]) = (FrameHead.GameModule, (byte)random.Next(-16, 14));
            wire.Push($"{frame.Length:X8}", Convert.ToHexString(frame));
            // A random frame may well be acceptable, so closing the sending side guarantees that
            // the session ends and the wait below finishes.
            wire.Server.Shutdown(SocketShutdown.Both);
            wire.Game.PumpUntil(() => wire.Session.Error != 0);
        }

        wire.Game.TakeFailures();
    }

    /// <summary>The game's session, connected to a bare socket that the test speaks through.</summary>
    private sealed class Wire : MsgBase, IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public Wire(bool accept = true)
        {
            // The listener has to be started before Reopen connects to it. Game is a property
            // initializer and so exists before this body runs, which Listen and Reopen rely on.
            listener.Start();
            Listen();
            Reopen(accept);
        }

        public TestGame Game { get; } = TestGame.Blank();

        public NetworkSession Session { get; private set; } = null!;

        public Socket Server { get; private set; } = null!;

        public List<(MsgId Id, object[] Arguments)> Heard { get; } = [];

        public void Reopen(bool accept = true)
        {
            Heard.Clear();
            // The session is created under the same name each time, which makes the network
            // controller close the one before it.
            Session = Controller.Network.CreateSession($"{listener.LocalEndpoint}", NetworkController.GameServer);
            if (accept)
                Accept();
        }

        /// <summary>
        /// Waits until a connection has come in. Server then refers to the new socket, and a caller
        /// that still needs the old one must have kept it.
        /// </summary>
        public void Accept() => Server = listener.AcceptSocket();

        /// <summary>Again after a scene load, which drops the hub's plain listeners.</summary>
        public void Listen()
        {
            // Walks the ids by number, so a message is heard only if its id lies between these two
            // in the enum.
            for (var id = MsgId.PVP_NET_MsgNull; id <= MsgId.PVP_NET_MsgAliveResp; id++)
                RegisterMsg(id);
        }

        /// <summary>
        /// The strings are joined and sent in one call, so a frame may be split over several
        /// strings and their order is the order on the wire.
        /// </summary>
        public void Push(params string[] frames) => Server.Send(Hex.Bytes(frames));

        public override void RecieveMsg(MsgId msgId, object[] objs) => Heard.Add((msgId, objs));

        public void Dispose()
        {
            Game.Dispose();
            listener.Dispose();
        }
    }
}

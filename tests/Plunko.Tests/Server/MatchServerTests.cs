/*
 * Tests the match server through real sockets: its HTTP server list, its framed protocol, whole
 * matches between scripted peers, and its conduct when clients idle, flood or send nonsense. A
 * fresh server starts before each test and is stopped after it, and a failure that it reported
 * fails the test. Server time comes from a stepped clock, which Wait advances before it ticks the
 * lobby, while waits for the network are bounded in real time. Most match tests begin with
 * StartMatch, which logs two peers in, pairs them and returns them as shooter and watcher.
 */
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Plunko.Dev.Peers;
using Plunko.Protocol;
using Plunko.Server;

namespace Plunko.Tests;

public sealed class MatchServerTests : IAsyncLifetime
{
    private const string Token = "open-sesame";
    /// <summary>
    /// Real time, unlike the server's clock: it only keeps a test from hanging when an awaited
    /// answer or close never comes.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly SteppedTime time = new(DateTimeOffset.UnixEpoch.AddYears(56));
    /// <summary>
    /// LogIn adds each peer here for the teardown. A test may also dispose of a peer itself, as the
    /// one with the dropped player does, so disposing twice must do no harm.
    /// </summary>
    private readonly List<IDisposable> peers = [];
    private readonly List<Exception> failures = [];
    private MatchServer server = null!;

    public async Task InitializeAsync() =>
        server = await MatchServer.StartAsync(new ServerOptions { Time = time, Token = Token, OnFailure = failures.Add });

    public async Task DisposeAsync()
    {
        peers.ForEach(peer => peer.Dispose());
        await server.DisposeAsync();
        // Checked once the server has stopped, so that a failure reported while it shuts down
        // counts too.
        Assert.Empty(failures);
    }

    [Theory]
    [InlineData("/2016-08-15/proxy/plunko/getServers/", Token, HttpStatusCode.OK)]
    [InlineData("/pool/server/matchServer", Token, HttpStatusCode.OK)]
    [InlineData("/pool/server/matchServer", "guess", HttpStatusCode.Forbidden)]
    [InlineData("/pool", Token, HttpStatusCode.NotFound)]
    public async Task TheListGivesTheAddressForTheToken(string path, string token, HttpStatusCode status)
    {
        // Without this a proxy set on the machine could take the request instead of the local
        // server.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.ListUrl };
        using var reply = await http.PostAsync(path, new FormUrlEncodedContent([new("token", token)]));

        // With three dollar signs only a triple brace opens a hole, so the JSON's own braces stay
        // text. Of the five closing braces, three end the hole and two end the JSON.
        string address = $$$"""{"code":0,"content":{"sid":"1","host":"127.0.0.1","port":{{{server.MatchEndPoint.Port}}}}}""";
        Assert.Equal(status, reply.StatusCode);
        Assert.Equal(status == HttpStatusCode.OK ? address : "", await reply.Content.ReadAsStringAsync());
    }

    // A server on every address of both families gives each game the address by which it came.
    [Theory]
    [InlineData("::1", "[::1]", "::1")]
    [InlineData("::", "[::1]", "::1")]
    [InlineData("::", "127.0.0.1", "127.0.0.1")]
    public async Task OnIPv6TheListGivesTheAddressThatTheGameReached(string bind, string reached, string host)
    {
        var options = new ServerOptions { Bind = IPAddress.Parse(bind), Time = time, Token = Token };
        await using var onIPv6 = await MatchServer.StartAsync(options);
        // Only the port is taken from the server. The host is the test's choice, since a server
        // bound to "::" can be reached by more than one address, and the answer must name the one
        // used.
        var url = new Uri($"http://{reached}:{onIPv6.ListUrl.Port}");
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = url };
        using var reply = await http.PostAsync(ServerListPaths.Static, new FormUrlEncodedContent([new("token", Token)]));

        // The host stands bare here, though the same IPv6 address needs brackets in a URL.
        string address = $$$"""{"code":0,"content":{"sid":"1","host":"{{{host}}}","port":{{{onIPv6.MatchEndPoint.Port}}}}}""";
        Assert.Equal(address, await reply.Content.ReadAsStringAsync());
    }

    // Refused before anything listens.
    [Theory]
    [InlineData("0.0.0.0")]
    [InlineData("::")]
    [InlineData("2001:db8::1")]
    [InlineData("::ffff:10.0.0.1")]
    public Task AServerThatOthersCanReachDemandsAToken(string bind) =>
        Assert.ThrowsAsync<ArgumentException>(() => MatchServer.StartAsync(new ServerOptions { Bind = IPAddress.Parse(bind) }));

    // A game gives up a search that nobody answers by its deadline, so a robot that came later would never be met.
    [Theory]
    [InlineData(-1)]
    [InlineData(MatchSearch.MaxRobotWaitSeconds + 1)]
    [InlineData(120)]
    public Task ARobotWaitBeyondWhatAGameAwaitsIsRefused(int seconds) =>
        Assert.ThrowsAsync<ArgumentException>(() =>
            MatchServer.StartAsync(new ServerOptions { Port = 0, ListPort = 0, RobotAfter = TimeSpan.FromSeconds(seconds) }));

    [Fact]
    public async Task AnswersEchoTheAddressAndSequenceIdOfTheirRequest()
    {
        // A plain client, because the test is about exact bytes, which a scripted peer would
        // encode and decode itself.
        using var client = new TcpClient();
        await client.ConnectAsync(server.MatchEndPoint);
        // The first four bytes count all that follow: three of address, four of sequence id, then
        // the body. A heartbeat with its two-byte body thus has length 9.
        await client.GetStream().WriteAsync(Hex.Bytes(
            "00000009 0C 01 01 00000007 0801",          // a heartbeat before the login
            "0000000C 0B 01 01 01020304 0A03616E6E",    // login as "ann"
            "00000009 0C 01 01 7FFFFFFF 0801"));

        // A negative number takes ten bytes as a protobuf varint, so the error's length is 3 + 4 +
        // 1 + 10 = 18, or hex 12. Its third byte is 11 where the request had 01. The login's
        // answer has no body, hence length 7.
        byte[] expected = Hex.Bytes(
            "00000012 0C 01 11 00000007 08 87AAFFFFFFFFFFFFFF01", // error -11001
            "00000007 0B 01 01 01020304",
            "00000009 0C 01 01 7FFFFFFF 0801");
        // TCP may split or join the answers, so the test reads until it has as many bytes as it
        // expects.
        var answers = new byte[expected.Length];
        await client.GetStream().ReadExactlyAsync(answers).AsTask().WaitAsync(Patience);
        Assert.Equal(expected, answers);
    }

    [Fact]
    public async Task TwoPeersPlayAMatchToItsEndThoughOneDropsOnTheWay()
    {
        var (shooter, watcher, turn) = await StartMatch();
        await shooter.AskAsync(Command.Kforward, Scripted.Aim(turn.Rid));
        Assert.Equal(Scripted.Aim(turn.Rid), await watcher.AwaitAsync<NetworkMsg>(Push.Forward));

        // Kept for later: it is the last judged table, which the snapshot must give back to the
        // returning player.
        var table = Scripted.Report(turn, 1);
        await shooter.AskAsync(Command.Kshoot, Scripted.Shot(turn));
        Assert.Equal(Scripted.Shot(turn), await watcher.AwaitAsync<Shoot>(Push.Shoot));
        await BothReport(table);
        // Ball 1 went down on the break, so the same player shoots again, though no group is
        // decided yet.
        turn = await shooter.AwaitAsync<NextShoot>(Push.NextShoot);

        watcher.Dispose();
        Assert.Equal(watcher.Uid, (await shooter.AwaitAsync<PlayerInfo>(Push.PlayerOffline)).Uid);
        // Shot while the watcher is away, so no push can bring it to them; the snapshot has to
        // carry it.
        await shooter.AskAsync(Command.Kshoot, Scripted.Shot(turn));
        watcher = await LogIn(watcher.Uid);
        var answer = await watcher.AskAsync(Command.KreConnect, new Reconnect { Uid = watcher.Uid, Rid = turn.Rid });
        var room = answer.As<ReconnectResp>();
        Assert.Equal(RoomStatus.Roomstart, room.RoomStatus);
        Assert.Equal((table, turn, Scripted.Shot(turn)), (room.ShootResult, room.NextShoot, room.Shoot));
        // The clock has not moved since the match began, so both still have their full time.
        Assert.All(room.Players, player => Assert.Equal(Scripted.TurnSeconds, player.CueCd));
        Assert.Equal(watcher.Uid, (await shooter.AwaitAsync<PlayerInfo>(Push.PlayerJoin)).Uid);

        // Ball 2 comes first and decides the small group. With ball 1 down since the break, all
        // seven small balls are now potted, so the eight wins on the next shot.
        await BothReport(Scripted.Report(turn, 2, 3, 4, 5, 6, 7));
        turn = await watcher.AwaitAsync<NextShoot>(Push.NextShoot);
        await shooter.AskAsync(Command.Kshoot, Scripted.Shot(turn));
        await BothReport(Scripted.Report(turn, 8));
        foreach (var peer in new[] { shooter, watcher })
        {
            Assert.Equal(shooter.Uid, (await peer.AwaitAsync<Finish>(Push.Finish)).Winner);
            await peer.AskAsync(Command.Kquit, new Quit { Uid = peer.Uid, Rid = turn.Rid });
        }

        // No time passes; the tick alone must clear a room that both players have quit.
        Wait(0);
        Assert.Equal(0, server.Lobby.Count.Rooms);

        // Both reports go out together, so the test does not depend on which arrives first.
        Task BothReport(ShootResult report) =>
            Task.WhenAll(shooter.AskAsync(Command.KshootResult, report), watcher.AskAsync(Command.KshootResult, report));
    }

    [Fact]
    public async Task PlayersMeetOnlyAtTheirStakeAndWhoeverStillWaitsGetsTheRobot()
    {
        // Ann cancels before Bob searches with the same stake, Bob asks twice and must not be
        // paired with himself, and Cat's stake differs. So nobody may be matched, and both who
        // still wait get the robot.
        var (ann, bob, cat) = (await LogIn("ann"), await LogIn("bob"), await LogIn("cat"));
        await ann.AskAsync(Command.Kmatch, Scripted.Search("ann", stake: 1));
        await ann.AskAsync(Command.KcancelMatch, new Cancel { Uid = "ann" });
        await bob.AskAsync(Command.Kmatch, Scripted.Search("bob", stake: 1));
        await bob.AskAsync(Command.Kmatch, Scripted.Search("bob", stake: 1));
        await cat.AskAsync(Command.Kmatch, Scripted.Search("cat", stake: 2));
        Wait(10);

        Assert.True((await bob.AwaitAsync<RobotResp>(Push.Robot)).Robot);
        Assert.True((await cat.AwaitAsync<RobotResp>(Push.Robot)).Robot);
        Assert.Equal(0, server.Lobby.Count.Rooms);
    }

    [Fact]
    public async Task AConnectionActsOnlyAsItselfInItsOwnRoomOnItsOwnTurn()
    {
        // The attempts run in order against one match. The plain shot near the end must still be
        // accepted, which shows that the refusals before it changed nothing; sent again, it comes
        // at the wrong moment.
        var (shooter, watcher, turn) = await StartMatch();
        var stranger = await LogIn("eve");
        (ScriptedPeer From, Command Command, IMessage Request, ResultCode Refusal)[] attempts =
        [
            (watcher, Command.Kshoot, Shot(_ => { }), ResultCode.WrongPlayer),
            (watcher, Command.Kshoot, Shot(shot => shot.Uid = watcher.Uid), ResultCode.NotYourTurn),
            (watcher, Command.Kforward, Scripted.Aim(turn.Rid), ResultCode.NotYourTurn),
            (watcher, Command.Kquit, new Quit { Uid = shooter.Uid, Rid = turn.Rid }, ResultCode.WrongPlayer),
            (stranger, Command.Kshoot, Shot(shot => shot.Uid = "eve"), ResultCode.NotInRoom),
            (stranger, Command.KreConnect, new Reconnect { Uid = "eve", Rid = turn.Rid }, ResultCode.NotInRoom),
            (stranger, Command.KreConnect, new Reconnect { Uid = shooter.Uid, Rid = turn.Rid }, ResultCode.WrongPlayer),
            (stranger, Command.Kmatch, Scripted.Search(shooter.Uid), ResultCode.WrongPlayer),
            (stranger, (Command)99, new AliveReq(), ResultCode.UnknownCommand),
            (shooter, Command.Kshoot, Shot(shot => shot.Rid = "other"), ResultCode.NotInRoom),
            (shooter, Command.Kshoot, Shot(shot => shot.ShootId = 1), ResultCode.WrongShotId),
            (shooter, Command.Kshoot, Shot(shot => shot.Power = 1.01f), ResultCode.BadValue),
            (shooter, Command.Kshoot, Shot(shot => shot.HitPos.X = float.NaN), ResultCode.BadValue),
            (shooter, Command.Kshoot, Shot(shot => shot.Velocity = new Pos()), ResultCode.BadValue),
            (shooter, Command.KshootResult, Scripted.Report(turn, 8), ResultCode.WrongMoment),
            (shooter, Command.Kforward, new NetworkMsg { Rid = turn.Rid, Cmd = ForwardCommand.KroundBalls }, ResultCode.BadValue),
            (shooter, Command.Kshoot, Shot(_ => { }), ResultCode.Ok),
            (shooter, Command.Kshoot, Shot(_ => { }), ResultCode.WrongMoment),
        ];
        // The request stands on both sides of the comparison only so that a failing assertion
        // shows which attempt it was.
        foreach (var (from, command, request, refusal) in attempts)
            Assert.Equal((request, refusal), (request, (await from.AskAsync(command, request)).Code));

        // Each attempt changes a fresh, valid shot, so nothing but that change can cause the
        // refusal.
        Shoot Shot(Action<Shoot> change)
        {
            var shot = Scripted.Shot(turn);
            change(shot);
            return shot;
        }
    }

    [Theory]
    [InlineData("474554202F20485454502F312E310D0A", 1)] // a web request
    [InlineData("00000006 0C0101000000", 1)]            // too short for its head
    [InlineData("00100000", 1)]                         // oversized, and never sent in full
    [InlineData("00000009 0C 04 01 00000001 0AFF", 1)]  // a shot that does not parse
    [InlineData("00000007 0C 01 01 00000001", 2000)]    // a flood
    public async Task MisbehaviourCostsThatConnectionAlone(string bytes, int times)
    {
        var (shooter, watcher, turn) = await StartMatch();
        // For the flood this makes 2000 complete frames of 11 bytes in one write, while the
        // server's clock stands still.
        watcher.Write(Hex.Bytes([.. Enumerable.Repeat(bytes, times)]));
        await watcher.Closed.WaitAsync(Patience);
        // It is still the shooter's turn in the same room, so an accepted shot shows that the
        // match outlived the other connection.
        Assert.Equal(ResultCode.Ok, (await shooter.AskAsync(Command.Kshoot, Scripted.Shot(turn))).Code);
    }

    [Fact]
    public async Task APeerThatStopsReadingIsCutOff()
    {
        var (shooter, watcher, turn) = await StartMatch();
        // This client never reads. A small receive buffer makes the server's answers pile up
        // sooner.
        using var deaf = new TcpClient { ReceiveBufferSize = 1024, NoDelay = true };
        await deaf.ConnectAsync(server.MatchEndPoint);
        // A second login under the watcher's name takes the place of the first connection, which
        // the shooter hears of as the opponent going offline.
        await deaf.GetStream().WriteAsync(FrameCodec.Encode(new FrameHead(11, 1, 1), new LoginReq { Uid = watcher.Uid }));
        await shooter.AwaitAsync<PlayerInfo>(Push.PlayerOffline);

        // Each reconnect earns a long answer, and a push by which the opponent keeps the pace just under a flood.
        byte[] request = FrameCodec.Encode(new FrameHead(12, 9, 2), new Reconnect { Uid = watcher.Uid, Rid = turn.Rid });
        // Counts the requests whose answers were left unread. The loop ends when the shooter hears
        // that the opponent is offline, or when writing fails because the connection is gone.
        int unread = 0;
        for (var news = Push.PlayerJoin; news != Push.PlayerOffline; unread++)
        {
            Assert.True(unread < 200_000, "The server is still queueing answers");
            // Ten milliseconds for each request means a hundred requests in a second of server
            // time.
            time.Advance(TimeSpan.FromMilliseconds(10));
            if (await Record.ExceptionAsync(async () => await deaf.GetStream().WriteAsync(request)) is IOException)
                break;
            // The clock runs on, so the shooter needs a heartbeat now and then or it would be
            // closed as idle itself.
            if (unread % 100 == 0)
                await shooter.AskAsync(Command.Kalive, new AliveReq());
            // Turns run out as the clock advances, and their pushes arrive in between; they say
            // nothing about the opponent's connection.
            do
                news = (Push)(await shooter.AwaitPushAsync()).Head.Cmd;
            while (news == Push.NextShoot);
        }

        Assert.True(unread > 2000, "A reader that is merely slow must not be cut off");
        Assert.Equal(ResultCode.Ok, (await shooter.AskAsync(Command.Kalive, new AliveReq())).Code);
    }

    [Fact]
    public async Task IdleConnectionsAndTheirRoomsAreClearedAway()
    {
        var (shooter, watcher, _) = await StartMatch();
        // Each stage starts only once the one before is done: the idle connections close, then the
        // room's patience with its absent players runs out, then the finished room lingers. Each
        // Wait ticks once, so a single long jump would not do.
        Wait(Lobby.IdleLimit.TotalSeconds);
        await Task.WhenAll(shooter.Closed, watcher.Closed).WaitAsync(Patience);
        Wait(Room.Patience.TotalSeconds);
        Wait(Room.Linger.TotalSeconds);
        Assert.Equal((0, 0), server.Lobby.Count);
    }

    [Fact]
    public async Task MutatedRequestsAreAnsweredOrEndTheirConnection()
    {
        // The fixed seed repeats the same choices of command, request and altered byte on every
        // run.
        var random = new Random(8);
        for (int round = 0; round < 150; round++)
        {
            var (shooter, _, turn) = await StartMatch();
            IMessage[] requests =
                [Scripted.Shot(turn), Scripted.Report(turn, 3), Scripted.Aim(turn.Rid), Scripted.Search(turn.Uid)];
            for (int i = 0; i < 10 && !shooter.Closed.IsCompleted; i++)
            {
                // The command is drawn from 0 to 12 without regard to the request, so a body often
                // arrives under a command that expects another message.
                var head = new FrameHead(FrameHead.GameModule, (byte)random.Next(13), seqId: -1);
                byte[] frame = FrameCodec.Encode(head, requests[random.Next(requests.Length)]);
                // The first 11 bytes, four of length and seven of head, stay whole, so that the
                // frame gets through to the parsing of its body. The request must not be empty, or
                // the index would lie past the end.
                frame[random.Next(11, frame.Length)] = (byte)random.Next(256);
                var outcome = await Record.ExceptionAsync(async () =>
                {
                    shooter.Write(frame);
                    // The inner await yields whichever task finished first, and the outer one
                    // rethrows its exception. An answered heartbeat shows that the server took the
                    // altered frame and went on.
                    await await Task.WhenAny(shooter.AskAsync(Command.Kalive, new AliveReq()), shooter.Closed);
                });
                // A connection that was reset is an accepted end; any other exception fails the
                // test.
                Assert.True(outcome is null or SocketException, $"{outcome}");
            }
        }
    }

    private async Task<ScriptedPeer> LogIn(string uid)
    {
        var peer = await ScriptedPeer.LogInAsync(server.MatchEndPoint, uid);
        peers.Add(peer);
        return peer;
    }

    private async Task<(ScriptedPeer Shooter, ScriptedPeer Watcher, NextShoot Turn)> StartMatch()
    {
        ScriptedPeer[] pair = [await LogIn("ann"), await LogIn("bob")];
        foreach (var peer in pair)
            await peer.AskAsync(Command.Kmatch, Scripted.Search(peer.Uid));
        // Runs only after both have searched, because the first to search has nobody to be matched
        // with until the second does.
        foreach (var peer in pair)
        {
            var found = await peer.AwaitAsync<MatchResp>(Push.Matched);
            await peer.AskAsync(Command.Kprepare, Scripted.Ready(peer.Uid, found.RoomId));
        }

        // Play begins once both are ready, and both must be told of the same turn. Either may be
        // chosen to break, so the pair is ordered by the turn's Uid.
        var turn = await pair[0].AwaitAsync<NextShoot>(Push.NextShoot);
        Assert.Equal(turn, await pair[1].AwaitAsync<NextShoot>(Push.NextShoot));
        return turn.Uid == "ann" ? (pair[0], pair[1], turn) : (pair[1], pair[0], turn);
    }

    /// <summary>
    /// Moves the clock and then ticks the lobby at once, so what has fallen due is dealt with
    /// before this returns.
    /// </summary>
    private void Wait(double seconds)
    {
        time.Advance(TimeSpan.FromSeconds(seconds));
        server.Lobby.Tick();
    }
}

/*
 * Exercises the client's way to the match server over loopback sockets: asking the server list
 * over HTTP, connecting, logging in, keeping the session alive, and trying again after a failure.
 * A test boots a game on a list, usually calls WantConnection, and lets the game run until
 * PvpNetMsgMgr reaches a state or an analytics event is logged. PvpNetMsgMgr, Prefs and DataBase
 * are reached statically, so the game is booted before they are used. The nested Server runs the
 * real match server on a separate clock that moves only through Wait, while LoopbackHost and bare
 * listeners play lists and servers that misbehave.
 */
using System.Net;
using System.Net.Sockets;
using Plunko.Dev.Peers;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Protocol;
using Plunko.Server;

namespace Plunko.Tests;

public class ConnectionTests
{
    // A privileged port that nothing listens on; a freed one could be taken by another test.
    private const int ClosedPort = 1;

    private static PvpNetMsgMgr Net => PvpNetMsgMgr.Instance;

    [GameFact]
    public void TheBuiltInServerStartsWhenAConnectionIsFirstWantedAndOffersTheRobot()
    {
        int asked = 0;
        BuiltInServer? server = null;
        using var game = Boot(() =>
        {
            asked++;
            return (server = new BuiltInServer(Host.Current.Time, Log.Exception)).GetListUrlAsync();
        });
        // Five seconds without a wish for a connection must not ask for the list, and so must not
        // start the server. A send in that state returns -1.
        game.Run(5);
        Assert.Equal(0, asked);
        Assert.Equal(-1, Controller.Network.Send(ClientNetCommand.Kalive, new AliveReq(), NetworkController.GameServer));

        Connect(game);
        // The server comes into being inside the list callback, so it can be taken into a using
        // only after Connect. Declared after the game, it is also disposed before it.
        using var running = server;
        Assert.Equal(KvLoginNetState.Logined, Net._myLoginState);
        Assert.DoesNotContain(game.Logged, entry => entry.Channel == LogChannel.Warning);
        Assert.False(Net.TryConnect());

        Net.DoReqMatch(1);
        game.AwaitAnswers();
        game.Run(2.1);
        game.PumpUntil(() => game.Logged.Any(entry => entry.Message.Contains(nameof(MsgId.PVP_NET_MsgMatchRobotResp))));
    }

    [GameFact]
    public void HeartbeatsKeepTheConnectionAndADropIsMendedWithoutTheList()
    {
        int asked = 0;
        using var server = new Server();
        using var game = Boot(() =>
        {
            asked++;
            return Task.FromResult(server.Running.ListUrl);
        });
        Connect(game);
        var session = PvpNetMsgMgr.G_netSession;
        // Game and server have separate clocks, so each turn moves both by one second. The answers
        // are awaited in between, so that a heartbeat has made its round trip before the server's
        // clock goes on. Twice the idle limit passes this way, and the session object must still
        // be the same.
        for (int second = 0; second < 2 * Lobby.IdleLimit.TotalSeconds; second++)
        {
            game.Run(1);
            game.AwaitAnswers();
            server.Wait(1);
        }

        Assert.Same(session, PvpNetMsgMgr.G_netSession);

        // Now the server's clock alone jumps by the whole idle limit. The game gets no time to
        // send a heartbeat, so the server drops it.
        server.Wait(Lobby.IdleLimit.TotalSeconds);
        game.PumpUntil(() => !Net.CheckNetIsOk());
        Assert.Equal(30, PvpNetMsgMgr.G_fPvpLoseConnectTime);
        game.RunOnlineUntil(Net.CheckNetIsOk, seconds: 1.1);
        // One request in all means that the reconnect used the address already known. The
        // lost-connection time is back from 30 to 0.
        Assert.Equal((1, 0f), (asked, PvpNetMsgMgr.G_fPvpLoseConnectTime));
    }

    [GameFact]
    public void ARequestUnansweredForTenSecondsIsReportedAndTheConnectionRebuilt()
    {
        // The system completes connections to a listening socket even if nobody accepts them, so
        // the login is sent and simply gets no answer.
        using var silent = Listening();
        using var list = ListOf(PortOf(silent));
        using var game = BootWanting(list);
        game.PumpUntil(() => Controller.Network.IsAwaitingReply);
        // The two runs bracket the limit: nothing is reported after 9.9 seconds, and the failure
        // is there after 10.1.
        game.Run(9.9);
        Assert.Empty(LoginFailures(game));

        game.Run(0.2);
        Assert.StartsWith("LOGIN NetTime time:10", Assert.Single(LoginFailures(game)));
        var timeOut = Assert.Single(game.Device.Events, logged => logged.Name == AnalyticsEvent.Vexil_PVP_SvrError);
        Assert.Equal("11 1 TimeOut", $"{timeOut["ModuleId"]} {timeOut["Command"]} {timeOut["ErrorCode"]}");
        // Unlike a dropped session, a login that timed out goes back to the list, hence the second
        // request.
        game.PumpUntil(() => list.Requests.Count == 2 && Controller.Network.IsAwaitingReply);
    }

    [GameFact]
    public void EveryFailureOfTheListIsReportedAndRetriedAtTheOtherPath()
    {
        using var server = new Server();
        using var list = new LoopbackHost();
        using var game = Boot(list.Url);
        (string? Reply, string Failure)[] attempts =
        [
            (null, "HTTP RespStatusCode 404"),
            ("""{"code":7}""", "HTTP InfoCode 7"),
            ("<html>", "HTTP Response invalid"),
            ("""{"code":0,"content":{"host":"pool.example","port":1}}""", "HTTP Response invalid"),
        ];
        WantConnection(game);
        foreach (var (reply, failure) in attempts)
        {
            // The null row leaves the host with nothing to serve, which gives the 404. Later rows
            // replace the reply on both paths, so it does not matter which one is asked next.
            if (reply != null)
                Serve(list, reply);
            // Cleared so that the Single below sees the failure of this attempt and none from
            // earlier rows.
            game.Device.Events.Clear();
            game.RunOnlineUntil(() => LoginFailures(game).Any(), seconds: 2.6);
            Assert.Equal((failure, KvLoginNetState.CanNotGetSvrInfo), (Assert.Single(LoginFailures(game)), Net._myLoginState));
        }

        Serve(list, ReplyOf(server.Running.MatchEndPoint.Port));
        game.RunOnlineUntil(Net.CheckNetIsOk, seconds: 2.6);
        // The attempts alternate between the two paths, starting with the static one. Five are
        // made here, four failures and the success, and the first three show the pattern.
        Assert.Equal([ServerListPaths.Static, ServerListPaths.Function, ServerListPaths.Static], list.Requests.Take(3));
    }

    // "localhost" would resolve, were it looked up.
    [GameTheory]
    [InlineData("127.0.0.1")]
    [InlineData("::1")]
    public void TheListGivesTheServerByANumberOfEitherKindAndANameIsAListThatFailed(string bind)
    {
        using var server = new Server(IPAddress.Parse(bind));
        int port = server.Running.MatchEndPoint.Port;
        using var list = new LoopbackHost();
        // The port is right and only the host is a name, so the failure can come from nothing but
        // the kind of host given.
        Serve(list, ReplyOf(port, "localhost"));
        using var game = BootWanting(list);
        game.RunOnlineUntil(() => LoginFailures(game).Any(), seconds: 2.6);
        Assert.Equal(("HTTP Response invalid", KvLoginNetState.CanNotGetSvrInfo), (Assert.Single(LoginFailures(game)), Net._myLoginState));

        // Retried as any failed list is, at the other address of the list.
        Serve(list, ReplyOf(port, bind));
        game.RunOnlineUntil(Net.CheckNetIsOk, seconds: 2.6);
        Assert.Equal([ServerListPaths.Static, ServerListPaths.Function], list.Requests);
    }

    [GameFact]
    public void AnUnreachableListIsRetriedOnlyWhileAConnectionIsWanted()
    {
        using var game = Boot($"http://127.0.0.1:{ClosedPort}");
        WantConnection(game);
        game.RunOnlineUntil(() => LoginFailures(game).Count() == 3, seconds: 5.1);
        // Three failures show that retries do happen. With the wish withdrawn, ten more seconds
        // must add none, so the count below is still three.
        PvpNetMsgMgr.G_bIsNeedNetConnect = false;
        game.Run(10);
        game.AwaitAnswers();
        Assert.Equal(Enumerable.Repeat("HTTP Response null", 3), LoginFailures(game));
        Assert.False(Net.IsTurnedAway);
    }

    [GameFact]
    public void AListThatRefusesTheTokenIsToldFromOneThatCannotBeReached()
    {
        using var server = new Server();
        var list = server.Running.ListUrl;
        // Built without Boot, which would pass the token that the server accepts.
        using var game = TestGame.Blank(gameConfig: new GameConfig { ServerList = () => Task.FromResult(list), ServerToken = "wrong" });
        WantConnection(game);
        game.RunOnlineUntil(() => LoginFailures(game).Any(), seconds: 5.1);

        Assert.Equal(["HTTP RespStatusCode 403"], LoginFailures(game));
        Assert.True(Net.IsTurnedAway && Net.HasFailedToConnect);
    }

    [GameFact]
    public void ARefusalIsForgottenOnceTheListAnswersAndOnlyTheServerIsAway()
    {
        using var list = new LoopbackHost();
        // Both paths refuse, so the outcome does not depend on which one the attempt asks.
        list.Serve(ServerListPaths.Static, (int)HttpStatusCode.Forbidden);
        list.Serve(ServerListPaths.Function, (int)HttpStatusCode.Forbidden);
        using var game = BootWanting(list);
        game.RunOnlineUntil(() => Net.IsTurnedAway, seconds: 5.1);

        // The next attempt, whichever address of the list it asks, finds the server there, but nobody listens.
        int asked = list.Requests.Count;
        list.Serve(ServerListPaths.Static, ReplyOf(ClosedPort));
        list.Serve(ServerListPaths.Function, ReplyOf(ClosedPort));
        // The request count rules out a state left from the refused attempt: the disconnect has to
        // follow a list answer that named the closed port.
        game.RunOnlineUntil(() => list.Requests.Count > asked && Net._myNetState == KvPlayerNetState.DisConnect, seconds: 5.1);
        Assert.True(Net.HasFailedToConnect);
        Assert.False(Net.IsTurnedAway);
    }

    [GameFact]
    public void ARefusedConnectOrLoginIsRetriedLikeAnyFailure()
    {
        using var server = new Server();
        using var refuser = Listening();
        using var list = ListOf(ClosedPort);
        // The first of three stages: the list answers, but the port it names refuses the
        // connection. Next a listener accepts and answers the login with an error, and last the
        // real server lets the game in. Each stage only swaps the list's reply and waits for the
        // next beat.
        using var game = BootWanting(list);
        game.AwaitAnswers();
        Assert.Equal(KvPlayerNetState.DisConnect, Net._myNetState);

        Serve(list, ReplyOf(PortOf(refuser)));
        game.Run(1.1);
        // AcceptSocket blocks when no connection is waiting, and the game would then not be
        // pumped, so the test pumps until one is pending.
        game.PumpUntil(refuser.Pending);
        using var socket = refuser.AcceptSocket();
        socket.Send(Hex.Bytes("00000009 0B 01 11 00000001 0803"));
        game.AwaitAnswers();
        Assert.Equal(["LOGIN SvrError 3"], LoginFailures(game));

        Serve(list, ReplyOf(server.Running.MatchEndPoint.Port));
        game.RunOnlineUntil(Net.CheckNetIsOk, seconds: 1.1);
    }

    [GameFact]
    public void AServerThatSendsNoFrameIsTriedOnceABeatAndEachRefusalIsOneLineOfTheLog()
    {
        using var liar = Listening();
        using var list = ListOf(PortOf(liar));
        using var game = BootWanting(list);

        const int Attempts = 4;
        var startedAt = new List<double>();
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            // Four attempts give three spacings, of which the last two are checked. The limit of
            // 1.1 seconds leaves a little over one beat for each new attempt to begin.
            game.RunUntil(() => Net._myNetState == KvPlayerNetState.TryConnect, seconds: 1.1);
            startedAt.Add(Clock.RealTime);
            // The clock stands still from here until the drop, so the heartbeat alone sets the pace.
            game.PumpUntil(liar.Pending);
            using var socket = liar.AcceptSocket();
            socket.Send(Hex.Bytes("00000001 00"));
            game.PumpUntil(() => Net._myNetState == KvPlayerNetState.DisConnect);
        }

        // The first wait is what was left of the beat that ran before the first drop.
        var spacing = startedAt.Zip(startedAt.Skip(1), (earlier, later) => later - earlier);
        Assert.All(spacing.Skip(1), seconds => Assert.InRange(seconds, 0.95, 1.1));

        // Nothing for the console or the crash reports, and no trace: a line for each refusal.
        Assert.Empty(game.TakeFailures());
        var refusals = game.Logged.Where(entry => entry.Message.Contains("recv packet size error")).ToList();
        Assert.Equal(Attempts, refusals.Count);
        // One line and an empty stack trace keep a server that fails over and over from flooding
        // the log.
        Assert.All(refusals, entry => Assert.Equal((LogChannel.Warning, 1, ""), (entry.Channel, entry.Message.Split('\n').Length, entry.StackTrace)));
    }

    [GameFact]
    public void ALoginWhoseAnswerIsHeldIsAwaitedUntilTheAnswerHasComeAndEndsWhenItIsRead()
    {
        using var server = new Server();
        using var game = Boot(server.Running.ListUrl.ToString());
        game.Do(() => PvpNetMsgMgr.G_bNeedPushMsgRecv = true); // as while a resumed match's table loads
        game.Do(() => Net.TryConnect());
        game.AwaitAnswers();
        // The reply has arrived, so nothing is awaited any more, but it is held back unread. The
        // state therefore stays at TryConnect.
        Assert.True(Net.IsHoldingMessages && !Controller.Network.IsAwaitingReply);
        Assert.Equal(KvPlayerNetState.TryConnect, Net._myNetState);

        // This call acts on the held messages instead of just discarding them: the connection is
        // up right after it, with no further wait for the network.
        game.Do(Net.ClearNetMsgBuff);
        Assert.True(Net.CheckNetIsOk());
    }

    [GameFact]
    public void TheServersClockIsTakenWhenTheOpponentIsFoundAndTheStakeOnlyWhenAsked()
    {
        using var server = new Server();
        using var game = Boot(server.Running.ListUrl.ToString());
        Connect(game);
        int gold = DataBase.User.Gold;
        // The opponent is a scripted client without a game. It asks for a match first, so that the
        // game's own request finds someone waiting.
        using var opponent = Sync(() => ScriptedPeer.LogInAsync(server.Running.MatchEndPoint, "bob"));
        Sync(() => opponent.AskAsync(Command.Kmatch, Scripted.Search("bob")));
        Net.DoReqMatch(1);
        // The offset stays at zero until the match is found, and the server's clock is far from
        // the local one, so any other value means that it was taken.
        game.PumpUntil(() => Net.fNetTimeSubLocal != 0);

        var found = Sync(() => opponent.AwaitAsync<MatchResp>(Push.Matched));
        // Millisecond timestamps do not fit into 32 bits. Both sides are cut to an int, and the
        // unchecked sum wraps the same way, so the low bits can be compared.
        Assert.Equal((int)found.Timestamp, unchecked((int)PvpNetMsgMgr.GetCurTimeStamp() + Net.fNetTimeSubLocal));
        Assert.Equal(Net.GetMyUsingCueCDTime() + 1.5f, found.Players.Single(player => player.Uid == DataBase.User.Uuid).CueCd);
        Net.RefreshNetPlayerInfo(found.Players);
        // Finding the match and refreshing the players must leave the gold as it was before the
        // search.
        Assert.Equal((Scripted.TurnSeconds - 2, gold), (Net.GetEnemyUIShowCueCDTime(), DataBase.User.Gold));
    }

    [GameFact]
    public void AMatchThatCannotBeResumedIsForgottenAtTheLogin()
    {
        const string record = """{"sRid":"gone","enyInfo":{"enyRobotId":1},"liveBall":[{"id":8,"pos":{"x":1,"y":2,"z":0}}]}""";
        using var server = new Server();
        // The first four records are broken or name no room. The other three are well formed: a
        // robot match left 31.5 seconds ago, one whose leaving time lies five seconds ahead, and a
        // match against a person in a room that the server does not know.
        using var game = Boot(server.Running.ListUrl.ToString());
        (bool IsRobot, string Record, long AwayMs)[] matches =
        [
            (true, "{\"sRid\":", 0), (false, "null", 0), (true, """{"enyInfo":null}""", 0), (true, "{}", 0),
            (true, record, 31_500), (true, record, -5000), (false, record, 0),
        ];
        foreach (var (isRobot, stored, awayMs) in matches)
        {
            (MatchPrefs.InBat, MatchPrefs.InAiBat) = (MatchProgress.Playing, isRobot);
            Prefs.SetString("PVP_BatRecordInfo", stored);
            Prefs.SetString("PVP_BatRecordTimes", $$"""{"preDisConnedTime":{{(long)PvpNetMsgMgr.GetCurTimeStamp() - awayMs}}}""");
            // The stored match is looked at during the login, so each row closes the connection
            // and logs in afresh.
            game.Do(Net.CloseNet);
            game.Do(() => Net.TryConnect());
            game.AwaitAnswers();
            // The stored text stands on both sides only to name the row when the comparison fails.
            Assert.Equal((stored, MatchProgress.None, KvGameRoomState.None), (stored, MatchPrefs.InBat, Net._roomState));
        }

        // Seven matches are forgotten, but the event is reported once.
        Assert.Single(game.Device.Events, logged => logged.Name == AnalyticsEvent.Vexil_PVP_ReconnectFailed);
        // Forgetting the match does not wipe the record in memory: saving it again writes the same
        // room and ball.
        Net.SaveBatRecordInfo();
        Assert.StartsWith(
            """{"sUid":"","sRid":"gone","liveBall":[{"id":8,"pos":{"x":1,"y":2,"z":0}}],"selfInfo":""",
            Prefs.GetString("PVP_BatRecordInfo"));
    }

    private static TestGame Boot(string listUrl) => Boot(() => Task.FromResult(new Uri(listUrl)));

    /// <summary>
    /// Passes the server's own token. The list is a function, so a test can count how often it is
    /// called or start a server inside it.
    /// </summary>
    private static TestGame Boot(Func<Task<Uri>> list) =>
        TestGame.Blank(gameConfig: new GameConfig { ServerList = list, ServerToken = Server.Token });

    /// <summary>A game on this list that wants a connection from its first frame on.</summary>
    private static TestGame BootWanting(LoopbackHost list)
    {
        var game = Boot(list.Url);
        WantConnection(game);
        return game;
    }

    /// <summary>A socket on loopback that takes connections and answers only what a test sends it.</summary>
    private static TcpListener Listening()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }

    private static int PortOf(TcpListener listener) => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>
    /// Moves the retry time on by a second and runs one frame, so that the first attempt starts
    /// here. Callers may then pump the network without running the clock.
    /// </summary>
    private static void WantConnection(TestGame game)
    {
        PvpNetMsgMgr.G_bIsNeedNetConnect = true;
        Net.AddTryConnectTime(1);
        game.Step();
    }

    private static void Connect(TestGame game)
    {
        WantConnection(game);
        game.RunOnlineUntil(Net.CheckNetIsOk, seconds: 1);
    }

    /// <summary>
    /// The query is evaluated anew on each enumeration and covers every login failure since the
    /// events were last cleared, joined as step, type and detail, such as "HTTP RespStatusCode
    /// 404".
    /// </summary>
    private static IEnumerable<string> LoginFailures(TestGame game) => game.Device.Events
        .Where(logged => logged.Name == AnalyticsEvent.Vexil_PVP_LoginFailed)
        .Select(logged => $"{logged["FailedStep"]} {logged["FailedType"]} {logged["FailedDetail"]}");

    /// <summary>
    /// With three dollar signs, three braces mark a value, so the JSON's own single and double
    /// braces stay as text.
    /// </summary>
    private static string ReplyOf(int port, string host = "127.0.0.1") =>
        $$$"""{"code":0,"content":{"sid":"1","host":"{{{host}}}","port":{{{port}}}}}""";

    private static LoopbackHost ListOf(int port)
    {
        var list = new LoopbackHost();
        Serve(list, ReplyOf(port));
        return list;
    }

    /// <summary>
    /// Attempts switch between the two paths, so both get the same reply and a test need not know
    /// whose turn it is.
    /// </summary>
    private static void Serve(LoopbackHost list, string reply)
    {
        list.Serve(ServerListPaths.Static, reply);
        list.Serve(ServerListPaths.Function, reply);
    }

    /// <summary>
    /// Runs the work on the thread pool, so that its continuations never need the thread blocked
    /// here. GetResult rethrows the original exception, not an AggregateException.
    /// </summary>
    private static T Sync<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>The real server, on a clock of its own.</summary>
    private sealed class Server : IDisposable
    {
        public const string Token = "open-sesame";

        /// <summary>
        /// Starting seventy years after the epoch keeps this clock well apart from the local one,
        /// which makes the offset between them visible.
        /// </summary>
        private readonly SteppedTime time = new(DateTimeOffset.UnixEpoch.AddYears(70));

        public Server(IPAddress? bind = null)
        {
            var options = new ServerOptions { Bind = bind ?? IPAddress.Loopback, Time = time, Token = Token, OnFailure = Log.Exception };
            Running = Sync(() => MatchServer.StartAsync(options));
        }

        public MatchServer Running { get; }

        public void Wait(double seconds)
        {
            time.Advance(TimeSpan.FromSeconds(seconds));
            // Moving the clock is followed by a tick by hand, so that the lobby deals with clients
            // whose idle time has run out.
            Running.Lobby.Tick();
        }

        public void Dispose() => Task.Run(() => Running.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }
}

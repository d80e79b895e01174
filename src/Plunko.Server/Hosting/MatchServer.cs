using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Plunko.Server;

/// <summary>
/// A running match server with its server list. It drives Kestrel without a web host, which would take over the signals,
/// settings and logging of a game that runs the server in its own process.
/// </summary>
public sealed class MatchServer : IAsyncDisposable
{
    private const int MaxListRequestBytes = 1024;
    private static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(100);

    private readonly ServerOptions _options;
    private readonly KestrelServer _kestrel;
    private readonly ITimer _ticker;
    private ListenOptions? _matchListener;
    private ListenOptions? _listListener;

    private MatchServer(ServerOptions options)
    {
        _options = options;
        Lobby = new Lobby(new ServerClock(options.Time), options.RobotAfter, options.Random);

        var kestrel = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxListRequestBytes } };
        kestrel.Listen(options.Bind, options.Port, listener => (_matchListener = listener).Run(ServeAsync));
        kestrel.Listen(options.Bind, options.ListPort, listener => _listListener = listener);
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        _kestrel = new KestrelServer(Options.Create(kestrel), sockets, NullLoggerFactory.Instance);
        _ticker = options.Time.CreateTimer(_ => Tick(), null, TickInterval, TickInterval);
    }

    public Lobby Lobby { get; }

    public IPEndPoint MatchEndPoint => _matchListener!.IPEndPoint!;

    /// <summary>What a game is given as its server list.</summary>
    public Uri ListUrl => new($"http://{_listListener!.IPEndPoint}");

    /// <exception cref="ArgumentException">The options describe a server that must not or cannot run.</exception>
    /// <exception cref="IOException">A port is taken.</exception>
    /// <exception cref="SocketException">The address is not this machine's, or the port is forbidden.</exception>
    public static async Task<MatchServer> StartAsync(ServerOptions options)
    {
        if (!IPAddress.IsLoopback(options.Bind) && string.IsNullOrEmpty(options.Token))
            throw new ArgumentException($"A server that others can reach needs a token in {ServerListPaths.TokenVariable}.");
        if (options.RobotAfter < TimeSpan.Zero || options.RobotAfter > TimeSpan.FromSeconds(MatchSearch.MaxRobotWaitSeconds))
            throw new ArgumentException($"The robot comes after 0 to {MatchSearch.MaxRobotWaitSeconds} seconds; a game gives up a longer search.");

        var server = new MatchServer(options);
        try
        {
            var list = new ServerList(options.Token, () => server.MatchEndPoint.Port);
            await server._kestrel.StartAsync(list, CancellationToken.None).ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Stops at once. The games see a dropped connection.</summary>
    public async ValueTask DisposeAsync()
    {
        _ticker.Dispose();
        await _kestrel.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);
        _kestrel.Dispose();
    }

    private async Task ServeAsync(ConnectionContext connection)
    {
        try
        {
            await new PeerConnection(connection, Lobby).RunAsync();
        }
        catch (Exception failure)
        {
            _options.OnFailure(failure);
        }
    }

    // An exception that left a timer's callback would end the process, which may be the game's.
    private void Tick()
    {
        try
        {
            Lobby.Tick();
        }
        catch (Exception failure)
        {
            _options.OnFailure(failure);
        }
    }
}

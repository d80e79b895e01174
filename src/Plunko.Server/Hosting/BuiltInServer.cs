namespace Plunko.Server;

/// <summary>The server of a game that was given no server list. It loads when its address is first asked for.</summary>
public sealed class BuiltInServer(TimeProvider time, Action<Exception> onFailure) : IDisposable
{
    private static readonly TimeSpan RobotAfter = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(2);

    private Task<MatchServer>? _server;

    /// <summary>Starts the server on a worker thread, unless it runs already. A start that failed is tried again.</summary>
    public async Task<Uri> GetListUrlAsync()
    {
        if (_server == null || _server.IsFaulted)
        {
            var options = new ServerOptions { RobotAfter = RobotAfter, Time = time, OnFailure = onFailure };
            _server = Task.Run(() => MatchServer.StartAsync(options));
        }

        return (await _server.ConfigureAwait(false)).ListUrl;
    }

    public void Dispose()
    {
        if (_server is { IsCompletedSuccessfully: true, Result: var server })
            Task.Run(() => server.DisposeAsync().AsTask()).Wait(StopLimit);
        _server = null;
    }
}

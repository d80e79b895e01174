namespace Plunko.Game.Framework;

/// <summary>HTTP requests and resumable downloads. Requests for a URL that is in flight join that request.</summary>
/// <remarks>
/// Every request names the most bytes its answer may have (<see cref="BodyLimits"/>) and follows no redirect, so that
/// a host can neither fill the memory or the disk nor send a request, and the token in it, somewhere else.
/// </remarks>
/// <remarks>Only the transfer runs on a worker thread; the maps here and every callback belong to the main thread.</remarks>
/// <remarks>
/// The overall time-out counts on the host's clock, the one the player waits by: real time on the desktop, and the clock
/// that a test steps. Real time ends a request as well, so that a test that holds its clock still cannot wait for ever.
/// </remarks>
public sealed class NetworkService
{
    /// <summary>What a request returns in place of an id when it joined one in flight.</summary>
    public const int Joined = 0;

    private readonly Dictionary<string, List<Action<HttpAnswer>>> _urlToCallbacks = [];
    private readonly Dictionary<string, DownloadProgressDelegate?> _urlToOnProgresses = [];
    private readonly Dictionary<int, CancellationTokenSource> IdToRequests = [];
    private int _requestId;

    private delegate Task<HttpAnswer> Transfer(HttpClient client, CancellationToken cancel);


    public HttpTimeouts Timeouts { get; set; } = new(ConnectSeconds: 20, OverallSeconds: 60);

    /// <summary>Some request has not been answered yet.</summary>
    public bool IsBusy => IdToRequests.Count > 0;

    public int Get(string url, long maxBytes, ResponseDelegate callback) => Get(url, maxBytes, answer => answer.Tell(callback), Timeouts);

    /// <summary>Unlike the callback, the answer tells an answer past its limit from one that never came.</summary>
    /// <param name="withinSeconds">A shorter overall time-out than the service's; one that joins a request keeps that one's.</param>
    public Task<HttpAnswer> GetAsync(string url, long maxBytes, double? withinSeconds = null)
    {
        var answer = new TaskCompletionSource<HttpAnswer>();
        double overall = Math.Min(Timeouts.OverallSeconds, withinSeconds ?? double.PositiveInfinity);
        Get(url, maxBytes, answer.SetResult, Timeouts with { OverallSeconds = overall });
        return answer.Task;
    }

    public int Post(
        string url,
        IReadOnlyDictionary<string, string> requestParams,
        long maxBytes,
        ResponseDelegate callback,
        HttpTimeouts? timeouts = null)
    {
        var form = new FormUrlEncodedContent(requestParams);
        return Send(
            url,
            timeouts ?? Timeouts,
            (client, cancel) => ReadWhole(client, maxBytes, () => client.PostAsync(url, form, cancel), url),
            answer => answer.Tell(callback));
    }

    public int Download(string url, string destFilePath, long maxBytes, ResponseDelegate callback) =>
        DownloadAsset(url, destFilePath, 0, maxBytes, callback, null);

    /// <summary>Continues from whatever an earlier download of the same URL and version left behind.</summary>
    public int DownloadAsset(
        string url,
        string destFilePath,
        long version,
        long maxBytes,
        ResponseDelegate callback,
        DownloadProgressDelegate? onProgress)
    {
        _urlToOnProgresses[url] = _urlToOnProgresses.GetValueOrDefault(url) + onProgress;
        string tempPath = Service.Storage.TempPath(FormattableString.Invariant($"{url}_{version}"));
        var download = new ResumableDownload(url, tempPath, destFilePath, maxBytes, ReportProgress);
        return SendOrJoin(url, answer => answer.Tell(callback), Timeouts, download.Run);

        void ReportProgress(long downloaded, long length) =>
            MainThread.Post(() => _urlToOnProgresses.GetValueOrDefault(url)?.Invoke(url, downloaded, length));
    }

    public void AbortRequest(int requestId)
    {
        if (IdToRequests.Remove(requestId, out var request))
            request.Cancel();
    }

    private int Get(string url, long maxBytes, Action<HttpAnswer> callback, HttpTimeouts timeouts) => SendOrJoin(
        url, callback, timeouts, (client, cancel) => ReadWhole(client, maxBytes, () => client.GetAsync(url, cancel), url));

    private int SendOrJoin(string url, Action<HttpAnswer> callback, HttpTimeouts timeouts, Transfer transfer)
    {
        if (_urlToCallbacks.TryGetValue(url, out var waiting))
        {
            waiting.Add(callback);
            return Joined;
        }

        _urlToCallbacks[url] = [callback];
        return Send(url, timeouts, transfer, answer => Complete(url, answer));
    }

    private void Complete(string url, HttpAnswer answer)
    {
        _urlToOnProgresses.Remove(url);
        if (_urlToCallbacks.Remove(url, out var waiting))
            waiting.ForEach(callback => Log.Guard(() => callback(answer)));
    }

    private int Send(string url, HttpTimeouts timeouts, Transfer transfer, Action<HttpAnswer> onFinished)
    {
        int id = ++_requestId;
        var request = IdToRequests[id] = new CancellationTokenSource(TimeSpan.FromSeconds(timeouts.OverallSeconds));
        EndWhenLate(id, Clock.RealTime + timeouts.OverallSeconds).Forget();
        _ = Task.Run(async () =>
        {
            var answer = await Attempt(url, timeouts, transfer, request.Token);
            MainThread.Post(() =>
            {
                IdToRequests.Remove(id);
                request.Dispose();
                onFinished(answer);
            });
        });
        return id;
    }

    private async Task EndWhenLate(int id, double lateAt)
    {
        await Frames.Until(() => !IdToRequests.ContainsKey(id) || Clock.RealTime >= lateAt);
        if (IdToRequests.TryGetValue(id, out var request))
            request.Cancel();
    }

    private static async Task<HttpAnswer> Attempt(string url, HttpTimeouts timeouts, Transfer transfer, CancellationToken cancel)
    {
        try
        {
            // A client to each request: connections are not kept alive, and the connect limit belongs to the handler.
            using var client = new HttpClient(new SocketsHttpHandler
            {
                ConnectTimeout = TimeSpan.FromSeconds(timeouts.ConnectSeconds),
                UseProxy = !new Uri(url).IsLoopback,
                AllowAutoRedirect = false,
            });
            client.Timeout = Timeout.InfiniteTimeSpan;
            client.DefaultRequestHeaders.ConnectionClose = true;
            return await transfer(client, cancel);
        }
        catch (HttpRequestException failure) when (failure.HttpRequestError == HttpRequestError.ConfigurationLimitExceeded)
        {
            Log.Info($"NetworkService, an answer past its limit: {failure.Message}");
            return HttpAnswer.TooLarge;
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the callers must hear of it, or their URL stays in flight for ever.
            Log.Info($"NetworkService, no response: {failure.Message}");
            return HttpAnswer.None;
        }
    }

    /// <summary>The client stops buffering past the limit, whether the body announced its length or not, and throws.</summary>
    private static async Task<HttpAnswer> ReadWhole(
        HttpClient client, long maxBytes, Func<Task<HttpResponseMessage>> send, string url)
    {
        client.MaxResponseContentBufferSize = maxBytes;
        using var response = await send();
        return HttpAnswer.Of(response, await response.Content.ReadAsByteArrayAsync(), url);
    }
}

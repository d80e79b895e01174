/*
 * Answers HTTP requests from a table of paths that may be filled or changed while the server runs.
 * The constructor returns only once it listens, so the address can be read at once. Each request
 * is noted before its answer is looked up, on the server's threads, hence the concurrent
 * collections.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Plunko.Dev.Headless;

/// <summary>A real HTTP server on a free loopback port. A path that it was not given is a 404.</summary>
public sealed class LoopbackHost : IDisposable
{
    private readonly ConcurrentDictionary<string, RequestDelegate> routes = [];
    private readonly WebApplication app;

    public LoopbackHost()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(Answer);
        // Run on the pool, so that no continuation needs a synchronization context that this
        // blocking wait holds up.
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Has the port that was picked for the 0 asked for, known only after the start.
    /// </summary>
    public string Url => app.Urls.Single();

    /// <summary>Each request's path, followed by its range if it has one.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Route(string path, RequestDelegate answer) => routes[path] = answer;

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public void Serve(string path, byte[] body, bool honourRanges = true) =>
        Route(path, Results.Bytes(body, enableRangeProcessing: honourRanges).ExecuteAsync);

    public void Serve(string path, int status) => Route(path, Results.StatusCode(status).ExecuteAsync);

    /// <summary>Sends the first bytes of the body and then nothing more.</summary>
    public void Stall(string path, byte[] body, int after) => Route(path, async context =>
    {
        // With the whole length declared, the client waits for the rest until it gives up.
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body.AsMemory(0, after));
        await Task.Delay(Timeout.Infinite, context.RequestAborted);
    });

    public void Dispose() => Task.Run(async () =>
    {
        // A token already cancelled skips the graceful wait for open requests, which a stalled one
        // would draw out.
        await app.StopAsync(new CancellationToken(canceled: true));
        await app.DisposeAsync();
    }).GetAwaiter().GetResult();

    private Task Answer(HttpContext context)
    {
        Requests.Enqueue($"{context.Request.Path} {context.Request.Headers.Range}".TrimEnd());
        return routes.GetValueOrDefault(context.Request.Path.Value!, Results.NotFound().ExecuteAsync)(context);
    }
}

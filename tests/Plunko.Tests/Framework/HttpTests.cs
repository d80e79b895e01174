/*
 * Drives Service.Network against a loopback web server and checks what a request reports and what
 * it leaves on disk. A test first sets how the host answers, then mostly sends through AnswerTo,
 * which pumps the game until the callback has run. The resume tests begin with InterruptDownload,
 * which leaves a partial file of Received bytes, and then give the host another answer for the
 * same address. Several tests write "old" to Destination beforehand, to see that a failed download
 * does not touch it.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Plunko.Game.Framework;

namespace Plunko.Tests;

public sealed class HttpTests : IDisposable
{
    /// <summary>
    /// 3 &lt;&lt; 20 is 3145728, the offset that the range requests below spell out in digits.
    /// </summary>
    private const int Received = 3 << 20;
    private const long Limit = 16 << 20;
    /// <summary>
    /// The pattern repeats every 251 bytes, so the byte at offset Received is 3145728 % 251 = 196
    /// and not 0. A resumed file that wrongly took the song from its start again would therefore
    /// differ from it.
    /// </summary>
    private static readonly byte[] Song = [.. Enumerable.Range(0, Received + 5000).Select(i => (byte)(i % 251))];

    private readonly LoopbackHost host = new();
    private readonly TestGame game = TestGame.Blank();

    private string Url => host.Url + "/song";

    private string Destination => Path.Combine(game.DataFolder, "song");

    /// <summary>
    /// GetFiles throws when the folder is missing, so this is read only after a download has been
    /// tried.
    /// </summary>
    private string[] PartialFiles => Directory.GetFiles(Path.Combine(game.DataFolder, "Temp"));

    public void Dispose()
    {
        host.Dispose();
        game.Dispose();
    }

    [GameFact]
    public void RequestsForOneUrlShareOneAnswer()
    {
        host.Serve("/song", "la");
        var heard = new List<string>();

        int first = Service.Network.Get(Url, Limit, (body, _, _, _) => heard.Add($"first {Encoding.UTF8.GetString(body!)}"));
        // Sent with no pump in between, so the first request is still open and this one joins it
        // instead of reaching the host.
        int second = Service.Network.Get(Url, Limit, (body, _, _, _) => heard.Add($"second {Encoding.UTF8.GetString(body!)}"));
        // The wait ends with the first callback, so the list below also demands that the second is
        // told before the pump returns.
        game.PumpUntil(() => heard.Count > 0);

        Assert.Equal((1, NetworkService.Joined), (first, second));
        Assert.Equal(["first la", "second la"], heard);
        Assert.Single(host.Requests);
    }

    [GameFact]
    public void PostSendsItsFieldsAsAForm()
    {
        // The value holds an ampersand, which separates form fields, and a letter outside ASCII.
        // Sent unescaped, it would be read back as "a" alone.
        host.Route("/song", async context => await context.Response.WriteAsync((await context.Request.ReadFormAsync())["key"]!));

        var answer = AnswerTo(done => Service.Network.Post(Url, new Dictionary<string, string> { ["key"] = "a&b ä" }, Limit, done));

        Assert.Equal("a&b ä", Encoding.UTF8.GetString(answer.Body!));
    }

    /// <summary>
    /// With the same version the client asks for the rest. A host that honours this sends 206 and
    /// the remainder; one that ignores it sends 200 and the whole song, which must replace the
    /// partial bytes and not follow them. Version 2 must not build on bytes of version 1, so no
    /// range is asked for.
    /// </summary>
    [GameTheory]
    [InlineData(true, 1, "/song bytes=3145728-", 206)]
    [InlineData(false, 1, "/song bytes=3145728-", 200)]
    [InlineData(true, 2, "/song", 200)]
    public void AnInterruptedDownloadEndsWhole(bool honoursRanges, int version, string request, int status)
    {
        InterruptDownload();
        host.Serve("/song", Song, honoursRanges);

        var answer = AnswerTo(done => Service.Network.DownloadAsset(Url, Destination, version, Limit, done, null));

        Assert.Equal(new HttpAnswer(null, status, true, Url), answer);
        // The interrupted request is in the list too, hence the last one.
        Assert.Equal(request, host.Requests.Last());
        Assert.True(Song.SequenceEqual(File.ReadAllBytes(Destination)));
    }

    [GameTheory]
    [InlineData(404, 404, true)]
    [InlineData(304, 304, true)] // which nothing asked for, as the game sends no conditional request
    [InlineData(204, 204, true)]
    [InlineData(416, 416, false)]
    [InlineData(206, -1, false)] // without the range that was asked for
    public void AnAnswerWithoutTheFileIsAFailureAndLeavesTheDestination(int served, int reported, bool keepsPartialFile)
    {
        File.WriteAllText(Destination, "old");
        InterruptDownload();
        host.Serve("/song", served);

        var answer = AnswerTo(done => Service.Network.DownloadAsset(Url, Destination, 1, Limit, done, null));

        Assert.Equal((reported, false), (answer.StatusCode, answer.IsSuccess));
        Assert.Equal("old", File.ReadAllText(Destination));
        // A kept partial file must still be exactly Received bytes long, so nothing of the failed
        // answer may have been appended to it.
        Assert.Equal(keepsPartialFile ? [Received] : [], PartialFiles.Select(file => new FileInfo(file).Length));
    }

    [GameFact]
    public void ATimeOutOrABadAddressReportsNoResponse()
    {
        File.WriteAllText(Destination, "old");
        host.Stall("/song", Song, after: 10);
        Service.Network.Timeouts = new HttpTimeouts(ConnectSeconds: 0.3, OverallSeconds: 0.3);

        Assert.Equal(HttpAnswer.None, AnswerTo(done => Service.Network.Download(Url, Destination, Limit, done)));
        Assert.Equal(HttpAnswer.None, AnswerTo(done => Service.Network.Get(Url, Limit, done)));
        Assert.Equal(HttpAnswer.None, AnswerTo(done => Service.Network.Get("no address", Limit, done)));
        Assert.Equal("old", File.ReadAllText(Destination));

        // A host that never falls silent, yet never ends: a limit on each pause would wait for ever.
        host.Route("/trickle", async context =>
        {
            while (!context.RequestAborted.IsCancellationRequested)
            {
                await context.Response.Body.WriteAsync(Song.AsMemory(0, 1), context.RequestAborted);
                await context.Response.Body.FlushAsync(context.RequestAborted);
                await Task.Delay(20, context.RequestAborted);
            }
        });
        var trickling = host.Url + "/trickle";
        Assert.Equal(HttpAnswer.None, AnswerTo(done => Service.Network.Post(trickling, new Dictionary<string, string>(), Limit, done)));
        Assert.Equal(HttpAnswer.None, AnswerTo(done => Service.Network.Download(trickling, Destination, Limit, done)));
    }

    /// <summary>The player waits by the game's clock: a request ends when that has run the time-out, however fast it runs.</summary>
    [GameFact]
    public void TheTimeOutCountsOnTheGamesClock()
    {
        host.Stall("/song", Song, after: 10);
        Task<HttpAnswer> answer = null!;
        game.Do(() => answer = Service.Network.GetAsync(Url, Limit));
        game.PumpUntil(() => !host.Requests.IsEmpty);

        // The two runs stand on either side of the limit: one second short of it the request is
        // still open, and 1.1 seconds later it is 0.1 past it.
        game.Run(Service.Network.Timeouts.OverallSeconds - 1);
        Assert.False(answer.IsCompleted);
        game.Run(1.1);
        // Game time has run out by now, but the cancelled request still needs a moment of real
        // time to complete.
        game.PumpUntil(() => answer.IsCompleted, realSeconds: 10);
        Assert.Equal(HttpAnswer.None, answer.Result); // and not an answer past its limit
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAnswerPastItsLimitFailsAsOneWithoutAnAnswer(bool saysItsLength)
    {
        // A hostile host: one body that says it is larger than the limit, and one that never ends.
        host.Route("/song", async context =>
        {
            if (saysItsLength)
                context.Response.ContentLength = Limit + 1;
            // Each write is 65536 bytes, so 256 of them fill the limit of 16777216 exactly and the
            // next one passes it. The loop ends when the client hangs up.
            while (!context.RequestAborted.IsCancellationRequested)
                await context.Response.Body.WriteAsync(Song.AsMemory(0, 1 << 16), context.RequestAborted);
        });
        File.WriteAllText(Destination, "old");

        Assert.Equal(HttpAnswer.None, AnswerTo(done => Service.Network.Get(Url, Limit, done)));
        Assert.Equal(HttpAnswer.None, AnswerTo(done => Service.Network.Post(Url, new Dictionary<string, string>(), Limit, done)));
        Assert.Equal(HttpAnswer.None, AnswerTo(done => Service.Network.DownloadAsset(Url, Destination, 1, Limit, done, null)));
        Assert.Equal("old", File.ReadAllText(Destination));

        // The one who awaits the answer learns that asking again would bring the same.
        Task<HttpAnswer> awaited = null!;
        // The callbacks above get None for the same failure; only the awaited form tells TooLarge
        // apart.
        game.Do(() => awaited = Service.Network.GetAsync(Url, Limit));
        game.PumpUntil(() => awaited.IsCompleted);
        Assert.Equal(HttpAnswer.TooLarge, awaited.Result);
        Assert.All(PartialFiles, file => Assert.Equal(0, new FileInfo(file).Length));
    }

    [GameFact]
    public void ARedirectIsNotFollowed()
    {
        using var elsewhere = new LoopbackHost();
        // This host would answer gladly, so its empty request list shows that the posted token
        // went no further than the first host.
        elsewhere.Route("/song", async context => await context.Response.WriteAsync("took it"));
        host.Route("/song", context =>
        {
            context.Response.Redirect(elsewhere.Url + "/song");
            return Task.CompletedTask;
        });

        var answer = AnswerTo(done => Service.Network.Post(Url, new Dictionary<string, string> { ["token"] = "t" }, Limit, done));

        Assert.Equal((302, false), (answer.StatusCode, answer.IsSuccess));
        Assert.Empty(elsewhere.Requests);
    }

    /// <summary>
    /// Leaves a partial file of version 1 with Received bytes. The host stalls there, so the
    /// progress callback sees that count together with the song's full length and aborts. It reads
    /// id when it runs, so it must not run before DownloadAsset has returned. The caller then
    /// replaces the stalled route.
    /// </summary>
    private void InterruptDownload()
    {
        host.Stall("/song", Song, after: Received);
        int id = 0;
        var answer = AnswerTo(done => id = Service.Network.DownloadAsset(Url, Destination, 1, Limit, done, (_, downloaded, length) =>
        {
            if (downloaded == Received && length == Song.Length)
                Service.Network.AbortRequest(id);
        }));
        Assert.Equal(HttpAnswer.None, answer);
    }

    private HttpAnswer AnswerTo(Action<ResponseDelegate> send)
    {
        // Null means that no callback has come yet, which HttpAnswer.None could not express, being
        // an answer itself.
        HttpAnswer? answer = null;
        send((body, status, isSuccess, url) => answer = new HttpAnswer(body, status, isSuccess, url));
        game.PumpUntil(() => answer != null);
        return answer!.Value;
    }
}

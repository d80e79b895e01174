/*
 * Plays three waves of 200 two-player matches against one server and times the answer to each
 * request sent through AskAsync. Each wave has its own RoomLoad, whose players run as concurrent
 * tasks and share one queue of times. A player logs in, is matched, plays three turns beside two
 * background beats, and quits. RunAsync then holds the slowest wave's 99 % figure and the growth
 * of the heap against limits, and returns 1 if either is exceeded.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Google.Protobuf;
using Plunko.Dev.Peers;
using Plunko.Protocol;
using Plunko.Server;

namespace Plunko.Benchmarks;

/// <summary>
/// Two hundred matches at once over loopback at the game's own message rates. It measures a spread of waiting times, not
/// a mean, so it runs outside BenchmarkDotNet: <c>dotnet run -c Release --project dev/Plunko.Benchmarks -- rooms</c>
/// </summary>
public sealed class RoomLoad(MatchServer server)
{
    private const int Rooms = 200;
    private const int Waves = 3;
    private const int ShotsPerMatch = 3;
    private const int AimsPerTurn = 10;
    /// <summary>
    /// Applies to the 99 % figure of every wave, so a few slower answers do not fail the run.
    /// </summary>
    private const double AnswerLimitMs = 20;
    private const double GrowthLimitMb = 2;
    private static readonly TimeSpan AimInterval = TimeSpan.FromSeconds(0.3);
    private static readonly TimeSpan RollTime = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Concurrent, because 400 players and their beats add to it at the same time.
    /// </summary>
    private readonly ConcurrentQueue<double> _answerMs = new();

    public static async Task<int> RunAsync()
    {
        await using var server = await MatchServer.StartAsync(new ServerOptions());
        var waves = new List<(double P99, double HeapMb)>();
        for (int wave = 1; wave <= Waves; wave++)
        {
            var (answers, median, p99, worst) = await new RoomLoad(server).PlayWaveAsync(wave);
            // Read after a full collection and once the lobby is empty, so that it shows what is
            // still held, not garbage.
            double heapMb = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
            waves.Add((p99, heapMb));
            Console.WriteLine(FormattableString.Invariant(
                $"wave {wave}: {answers} answers, ms median {median:F2}, 99 % {p99:F2}, worst {worst:F1}, heap {heapMb:F1} MB"));
        }

        // The first wave fills the buffer pools; the level to come back to is the one after it.
        double slowest = waves.Max(wave => wave.P99), growth = waves[^1].HeapMb - waves[0].HeapMb;
        Console.WriteLine(FormattableString.Invariant(
            $"{Rooms} rooms: 99 % of answers within {slowest:F2} ms, heap {growth:+0.0;-0.0} MB after {Waves - 1} more waves"));
        // A heap that goes from 40 to 41.5 MB passes, one that reaches 42.5 fails, and one that
        // shrinks passes.
        return slowest <= AnswerLimitMs && growth <= GrowthLimitMb ? 0 : 1;
    }

    private async Task<(int Answers, double Median, double P99, double Worst)> PlayWaveAsync(int wave)
    {
        // Seats 0 and 1 share room 0, seats 398 and 399 room 199. The wave is part of the name, so
        // no player returns in a later wave.
        await Task.WhenAll(Enumerable.Range(0, 2 * Rooms).Select(seat => PlayAsync($"player-{wave}-{seat}", room: seat / 2)));
        // The server may still be clearing up after the last player has left. Waiting for zero
        // connections and rooms keeps them out of the heap figure and the next wave, and a room
        // that stays behind fails the run after ten seconds.
        for (var waited = Stopwatch.StartNew(); server.Lobby.Count != (0, 0); await Task.Delay(50))
        {
            if (waited.Elapsed.TotalSeconds > 10)
                throw new TimeoutException($"Left behind (connections, rooms): {server.Lobby.Count}");
        }

        double[] times = [.. _answerMs.Order()];
        _answerMs.Clear();
        // With 1000 times, these are the sorted entries 500, 990 and 999.
        return (times.Length, times[times.Length / 2], times[times.Length * 99 / 100], times[^1]);
    }

    /// <summary>
    /// Both players of a room start together, each room 5 ms after the one before, the last at 995
    /// ms.
    /// </summary>
    private async Task PlayAsync(string uid, int room)
    {
        // Players arrive over a second, and each pair asks for a stake of its own.
        await Task.Delay(room * 1000 / Rooms);
        using var peer = await ScriptedPeer.LogInAsync(server.MatchEndPoint, uid);
        await AskAsync(peer, Command.Kmatch, Scripted.Search(uid, room));
        string roomId = (await peer.AwaitAsync<MatchResp>(Push.Matched)).RoomId;

        using var over = new CancellationTokenSource();
        // The beats go on during the turns, so a peer can have several requests open at once.
        var beats = Task.WhenAll(
            BeatAsync(peer, seconds: 0.5, Command.Kforward, new NetworkMsg { Rid = roomId }, over.Token),
            BeatAsync(peer, seconds: 2, Command.Kalive, new AliveReq { Alive = true }, over.Token));
        await AskAsync(peer, Command.Kprepare, Scripted.Ready(uid, roomId));
        // Only the last shot reports a pot, ball 8, and the finish is awaited right after it.
        for (int shot = 1; shot <= ShotsPerMatch; shot++)
            await PlayTurnAsync(peer, pots: shot == ShotsPerMatch ? [8] : []);
        await peer.AwaitAsync<Finish>(Push.Finish);
        await AskAsync(peer, Command.Kquit, new Quit { Uid = uid, Rid = roomId });
        // Stops the beats and waits for them before the peer is disposed, so that no request is
        // cut off; an error in a beat also surfaces here.
        await over.CancelAsync();
        await beats;
    }

    private async Task PlayTurnAsync(ScriptedPeer peer, int[] pots)
    {
        // Both players get this push, and its Uid tells which of them shoots.
        var turn = await peer.AwaitAsync<NextShoot>(Push.NextShoot);
        if (turn.Uid == peer.Uid)
        {
            for (int aim = 0; aim < AimsPerTurn; aim++)
                await Task.WhenAll(AskAsync(peer, Command.Kforward, Scripted.Aim(turn.Rid)), Task.Delay(AimInterval));
            await AskAsync(peer, Command.Kshoot, Scripted.Shot(turn));
        }
        else
        {
            await AskAsync(peer, Command.Kforward, Scripted.Relay(turn.Rid, ForwardCommand.KsynRequest, new ClientSynReq()));
            await peer.AwaitAsync<Shoot>(Push.Shoot);
        }

        await Task.Delay(RollTime);
        // Shooter and watcher both report the result, with the same pots.
        await AskAsync(peer, Command.KshootResult, Scripted.Report(turn, pots));
    }

    private async Task BeatAsync(ScriptedPeer peer, double seconds, Command command, IMessage request, CancellationToken over)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(seconds));
        // Disposing the timer makes the wait return false, which ends the loop quietly; a
        // cancelled token passed to the wait would throw instead.
        await using var stop = over.Register(timer.Dispose);
        while (await timer.WaitForNextTickAsync(CancellationToken.None))
            await AskAsync(peer, command, request);
    }

    private async Task AskAsync(ScriptedPeer peer, Command command, IMessage request)
    {
        long asked = Stopwatch.GetTimestamp();
        var answer = await peer.AskAsync(command, request);
        _answerMs.Enqueue(Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
        // A refusal ends this player's task with an exception, and through WhenAll the whole run.
        if (answer.Code != ResultCode.Ok)
            throw new InvalidOperationException($"{command} was refused: {answer.Code}");
    }
}

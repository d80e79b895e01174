using System.Collections.Concurrent;
using System.Net;
using System.Runtime.CompilerServices;
using Plunko.Dev.Headless;
using Plunko.Dev.Peers;
using Plunko.Server;

namespace Plunko.Dev.Matches;

/// <summary>The real server on loopback and the games that play on it, all on one stepped clock.</summary>
public sealed class MatchHall : IDisposable
{
    /// <summary>How long the server lets a player wait for a person before it offers the robot.</summary>
    public static readonly TimeSpan RobotAfter = TimeSpan.FromSeconds(8);

    private static readonly TimeSpan Beat = TimeSpan.FromMilliseconds(50);

    private readonly SteppedTime time = new(new HeadlessOptions().StartTime);
    private readonly Reseedable random = new();
    private readonly MatchServer server;

    public MatchHall()
    {
        var options = new ServerOptions
        {
            Time = time,
            Random = random,
            RobotAfter = RobotAfter,
            OnFailure = ServerFailures.Enqueue,
        };
        server = Finish(() => MatchServer.StartAsync(options));
    }

    /// <summary>The games that run. They are their owner's to dispose of.</summary>
    public List<SeatHandle> Seats { get; } = [];

    public ConcurrentQueue<Exception> ServerFailures { get; } = new();

    public Uri ServerList => server.ListUrl;

    public IPEndPoint MatchEndPoint => server.MatchEndPoint;

    public DateTimeOffset Now => time.GetUtcNow();

    public void Reseed(int seed) => random.Source = new Random(seed);

    public void Run(double seconds)
    {
        for (var end = Now.AddSeconds(seconds); Now < end;)
            Step();
    }

    public void RunUntil(
        Func<bool> condition, double seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Now.AddSeconds(seconds); !condition(); Step())
        {
            if (Now > end)
                throw new TimeoutException($"Not within {seconds} s: {what}. {Describe()}");
        }
    }

    /// <summary>The server closes a game's connection, as it does when its player logs in from elsewhere.</summary>
    public void CutOff(SeatHandle seat, double seconds)
    {
        LogInElsewhere(seat.Uid);
        seat.StayOffline(Now.AddSeconds(seconds));
    }

    /// <summary>The server closes the connection of the game with this player's id, which may come back at once.</summary>
    public void LogInElsewhere(string uid) => Finish(() => ScriptedPeer.LogInAsync(server.MatchEndPoint, uid)).Dispose();

    public void Dispose() => Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    private static T Finish<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    private string Describe() => string.Join(" | ", Seats.Select(seat => seat.Describe()));

    private void Step()
    {
        time.Advance(Beat);
        server.Lobby.Tick();
        foreach (var seat in Seats)
            seat.RunTo(Now);
    }

    private sealed class Reseedable : Random
    {
        public Random Source { get; set; } = new(0);

        public override int Next(int maxValue) => Source.Next(maxValue);

        public override int Next(int minValue, int maxValue) => Source.Next(minValue, maxValue);
    }
}

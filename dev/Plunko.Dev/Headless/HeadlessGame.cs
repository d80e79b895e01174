using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Plunko.Dev.Headless;

/// <summary>
/// Hosts the engine without a window, on a stepped clock, as fast as it can. The engine's state is static, so there is one
/// game to a load context: see <see cref="Isolation"/>. Disposing it quits, and fails if the game logged a failure that
/// nobody took with <see cref="TakeFailures"/>.
/// </summary>
public partial class HeadlessGame : IDisposable
{
    private const int KeptLogEntries = 2000;

    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly ConcurrentQueue<LogEntry> failures = new();
    private readonly TemporaryFolder? ownFolder;
    private readonly RecordingAudio audio = new();

    public HeadlessGame(Action? boot = null, HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        DataFolder = Options.DataFolder ?? (ownFolder = new TemporaryFolder()).Path;
        Time = new SteppedTime(Options.StartTime);
        Log.Written += Record;
        var host = new Host
        {
            DataFolder = DataFolder,
            ContentFolder = Options.ContentFolder,
            Time = Time,
            Seed = Options.Seed,
            Audio = audio,
            IsDebugBuild = Options.IsDebugBuild,
            SystemLanguage = Options.SystemLanguage,
        };
        GameLoop.Start(host, boot ?? (() => { }));
    }

    public HeadlessOptions Options { get; }

    public string DataFolder { get; }

    public SteppedTime Time { get; }

    /// <summary>The latest entries of every channel.</summary>
    public IReadOnlyCollection<LogEntry> Logged => log;

    /// <summary>The file names, without extension, of the clips started so far.</summary>
    public List<string> SoundsPlayed => audio.Played;

    public bool HasFailures => !failures.IsEmpty;

    /// <summary>What a step does once the clock has moved. A benchmark draws and times the frame here.</summary>
    public Action RunFrame { get; set; } = GameLoop.Frame;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Time.Advance(TimeSpan.FromSeconds(1.0 / Options.FramesPerSecond));
            if (!GameLoop.IsPaused)
                RunFrame();
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds * Options.FramesPerSecond));

    /// <summary>Steps until the condition holds, and fails when that takes more than so many seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Clock.RealTime + seconds; !condition(); Step())
        {
            if (Clock.RealTime > end)
                throw new TimeoutException($"Not within {seconds} s: {what}{Describe(failures)}{PoolState()}");
        }
    }

    /// <summary>
    /// Waits for sockets, files or other threads. The game's clock stands still meanwhile, so a busy machine
    /// cannot set off the game's own time-outs.
    /// </summary>
    public void PumpUntil(Func<bool> condition, double realSeconds = 30, Func<string>? awaited = null)
    {
        var pause = new SpinWait();
        for (var waited = Stopwatch.StartNew(); !condition(); GameLoop.Frame())
        {
            if (waited.Elapsed.TotalSeconds > realSeconds)
            {
                throw new TimeoutException(
                    $"Nothing came within {realSeconds} s of real time{awaited?.Invoke()}{Describe(failures)}{PoolState()}");
            }

            pause.SpinOnce();
        }
    }

    /// <summary>Calls into the game as a frame would, so that what it awaits resumes in the frame loop.</summary>
    public void Do(Action action)
    {
        using var scope = MainThread.Enter();
        action();
    }

    /// <summary>Starts a routine of the game and steps until it has ended.</summary>
    public void Await(Func<Task> start, double seconds = 60) => Finish(start, seconds).GetAwaiter().GetResult();

    /// <inheritdoc cref="Await(Func{Task}, double)"/>
    public T Await<T>(Func<Task<T>> start, double seconds = 60) => Finish(start, seconds).GetAwaiter().GetResult();

    /// <summary>Hands over the errors and exceptions logged so far; they no longer count against the run.</summary>
    public List<LogEntry> TakeFailures()
    {
        var taken = new List<LogEntry>();
        while (failures.TryDequeue(out var failure))
            taken.Add(failure);
        return taken;
    }

    public void ThrowOnFailures()
    {
        if (HasFailures)
            throw new InvalidOperationException($"The game logged failures:{Describe(TakeFailures())}");
    }

    public virtual void Dispose()
    {
        GameLoop.Quit();
        Log.Written -= Record;
        ownFolder?.Dispose();
        GC.SuppressFinalize(this);
        ThrowOnFailures();
    }

    // Sockets, servers and timers wait for pool threads, which the tests that step games hold.
    private static string PoolState() =>
        $"\n(thread pool: {ThreadPool.ThreadCount} threads, {ThreadPool.PendingWorkItemCount} items queued)";

    private static string Describe(IEnumerable<LogEntry> entries) =>
        string.Concat(entries.Take(3).Select(entry => $"\n{entry.Message}\n{entry.StackTrace}"));

    private TTask Finish<TTask>(Func<TTask> start, double seconds) where TTask : Task
    {
        TTask task;
        using (MainThread.Enter())
            task = start();
        RunUntil(() => task.IsCompleted, seconds);
        return task;
    }

    private void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (log.Count > KeptLogEntries)
            log.TryDequeue(out _);
        if (entry.IsFailure)
            failures.Enqueue(entry);
    }
}

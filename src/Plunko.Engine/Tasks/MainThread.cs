using System.Collections.Concurrent;

namespace Plunko.Engine;

/// <summary>The queue through which other threads, and awaited tasks, get back to the game thread.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static readonly Context GameContext = new();

    /// <summary>Runs <paramref name="work"/> in the next frame. Any thread may call it.</summary>
    public static void Post(Action work) => Queue.Enqueue(work);

    /// <summary>Until the scope ends, tasks awaited on this thread resume in the frame loop.</summary>
    public static Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(GameContext);
        return scope;
    }

    // Work that posts more work waits for the next frame, so that it cannot hold this one.
    internal static void RunQueued()
    {
        for (int left = Queue.Count; left > 0 && Queue.TryDequeue(out var work); left--)
            Log.Guard(work);
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => MainThread.Post(() => d(state));

        public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("Post instead");

        public override SynchronizationContext CreateCopy() => this;
    }
}

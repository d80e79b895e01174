using System.Collections.Concurrent;

namespace Plunko.Game.Net;

/// <summary>Brings socket completions from the worker threads to the thread that first used it, the main thread.</summary>
public sealed class OneThreadSynchronizationContext : SynchronizationContext
{
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    private OneThreadSynchronizationContext()
    {
    }

    public static OneThreadSynchronizationContext Instance { get; } = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId)
            d(state);
        else
            queue.Enqueue((d, state));
    }

    public void Update()
    {
        while (queue.TryDequeue(out var work))
            work.Callback(work.State);
    }
}

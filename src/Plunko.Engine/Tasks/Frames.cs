namespace Plunko.Engine;

/// <summary>Waiting in frame time. A wait with an owner never ends once that node is destroyed: the routine just stops.</summary>
public static class Frames
{
    private static List<Waiter> waiting = [];
    private static List<Waiter> checking = [];

    public static Task Next(Node? owner = null) => Until(static () => true, owner);

    public static Task Delay(float seconds, Node? owner = null)
    {
        double end = Clock.Time + seconds;
        return Until(() => Clock.Time >= end, owner);
    }

    /// <summary>The condition is first tested in the next frame.</summary>
    public static Task Until(Func<bool> condition, Node? owner = null)
    {
        var waiter = new Waiter(condition, owner, Clock.FrameCount, new TaskCompletionSource());
        waiting.Add(waiter);
        return waiter.Done.Task;
    }

    internal static void Update()
    {
        (checking, waiting) = (waiting, checking);
        foreach (var waiter in checking)
            Log.Guard(waiter, Check);
        checking.Clear();
    }

    private static void Check(Waiter waiter)
    {
        if (waiter.Owner is { IsDestroyed: true })
            return;

        if (Clock.FrameCount > waiter.BegunInFrame && waiter.Condition())
            waiter.Done.SetResult();
        else
            waiting.Add(waiter);
    }

    private sealed record Waiter(Func<bool> Condition, Node? Owner, long BegunInFrame, TaskCompletionSource Done);
}

using System.Diagnostics;

namespace Plunko.Desktop;

/// <summary>
/// Keeps sixty frames a second by the clock. Waiting on the monitor instead would stop the polling of the pointer.
/// </summary>
public sealed class FramePacer
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(1);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan due;

    /// <summary>Returns when the next frame is due, having polled at least once.</summary>
    public void Wait(Action poll)
    {
        for (poll(); due - clock.Elapsed > Nap / 2; poll())
            Thread.Sleep(Nap);

        // A little lateness is made up for, so that the rate holds; after a stall there is no race to catch up.
        due = (clock.Elapsed - due > FrameLength / 2 ? clock.Elapsed : due) + FrameLength;
    }
}

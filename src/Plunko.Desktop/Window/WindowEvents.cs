using Raylib_cs;

namespace Plunko.Desktop;

/// <summary>
/// What happens to the window. The library only tells how the button stands after a poll, so a tap between two polls would
/// be lost: poll every millisecond, and the changes are kept until the next frame takes them.
/// </summary>
internal sealed class WindowEvents : IDisposable
{
    private readonly Lock gate = new();
    private readonly List<(Vector2 Position, bool IsDown)> reports = [];
    private readonly ManualResetEventSlim isBusy = new(initialState: false, spinCount: 0);
    private readonly Thread? deputy;
    private (Vector2 Position, bool IsDown) pointer;
    private PixelSize size = GameWindow.Size;
    private float wheel;
    private volatile bool isDisposed;

    public WindowEvents()
    {
        // A software renderer can take longer over a frame than a tap lasts. X11 lets another thread poll meanwhile;
        // the other systems do not, but they have graphics cards.
        if (OperatingSystem.IsLinux())
            (deputy = new Thread(PollWhileBusy) { IsBackground = true, Name = "Window events" }).Start();
    }

    public bool IsCloseRequested { get; private set; }

    public bool IsMinimised { get; private set; }

    public PixelSize Size
    {
        get
        {
            lock (gate)
                return size;
        }
    }

    public void Poll()
    {
        lock (gate)
        {
            Raylib.PollInputEvents();
            IsCloseRequested |= Raylib.WindowShouldClose();
            IsMinimised = Raylib.IsWindowMinimized();
            size = GameWindow.Size;
            wheel += Raylib.GetMouseWheelMoveV().Y;

            float pixelsPerPoint = (float)size.Width / Math.Max(1, Raylib.GetScreenWidth());
            var now = (new Letterbox(size).ToScreen(Raylib.GetMousePosition() * pixelsPerPoint), (bool)Raylib.IsMouseButtonDown(MouseButton.Left));
            if (now != pointer)
                reports.Add(pointer = now);
        }
    }

    /// <summary>Runs work during which the caller cannot poll.</summary>
    public void During(Action work)
    {
        isBusy.Set();
        work();
        isBusy.Reset();
    }

    /// <summary>Hands over what the pointer has done since the last call, in screen pixels, and yields the wheel's notches.</summary>
    public float Drain(Action<Vector2, bool> report)
    {
        lock (gate)
        {
            foreach (var (position, isDown) in reports)
                report(position, isDown);
            reports.Clear();
            return Interlocked.Exchange(ref wheel, 0);
        }
    }

    public void Dispose()
    {
        isDisposed = true;
        isBusy.Set();
        deputy?.Join();
        isBusy.Dispose();
    }

    private void PollWhileBusy()
    {
        for (isBusy.Wait(); !isDisposed; isBusy.Wait())
        {
            Poll();
            Thread.Sleep(1);
        }
    }
}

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
    private bool isRightPressed;
    private string typed = "";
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
            isRightPressed |= Raylib.IsMouseButtonPressed(MouseButton.Right);
            ReadKeys();

            float pixelsPerPoint = (float)size.Width / Math.Max(1, Raylib.GetScreenWidth());
            var position = new Letterbox(size).ToScreen(Raylib.GetMousePosition() * pixelsPerPoint);
            var now = (position, (bool)Raylib.IsMouseButtonDown(MouseButton.Left));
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

    /// <summary>Hands the engine what the player has done since the last call.</summary>
    public void ReportToGame()
    {
        lock (gate)
        {
            foreach (var (position, isDown) in reports)
                Pointer.Report(position, isDown);
            Pointer.ReportWheel(wheel);
            if (isRightPressed)
                Pointer.ReportRightPress();
            Keyboard.Report(typed);
            reports.Clear();
            (wheel, typed, isRightPressed) = (0, "", false);
        }
    }

    public void Dispose()
    {
        isDisposed = true;
        isBusy.Set();
        deputy?.Join();
        isBusy.Dispose();
    }

    private void ReadKeys()
    {
        for (int letter; (letter = Raylib.GetCharPressed()) != 0;)
            typed += char.ConvertFromUtf32(letter);
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            typed += Keyboard.Backspace;
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            typed += Keyboard.Enter;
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

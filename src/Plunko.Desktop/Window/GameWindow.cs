using System.Runtime.InteropServices;
using Raylib_cs;

namespace Plunko.Desktop;

/// <summary>The native window and its OpenGL context. A process has one at a time.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Plunko";
    private const float UsualHeight = 960;
    private const float MostOfMonitor = 0.9f;
    private const string NoOpenGl = "the graphics driver does not offer OpenGL 3.3.";

    private static readonly PixelSize SmallestSize = new(225, 400);

    // A window system may take a moment to resize a window; up to 40 polls 5 ms apart are waited for it.
    private const int ResizePolls = 40;
    private static readonly TimeSpan ResizePollGap = TimeSpan.FromMilliseconds(5);

    private static bool isShownAtNextPresent;

    // The numbers are the window library's errors for a missing API, version and pixel format.
    private static readonly (string Words, string Reason)[] FatalWarnings =
    [
        ("Failed to initialize GLFW", "there is no display to open a window on."),
        ("Error: 65542", NoOpenGl),
        ("Error: 65543", NoOpenGl),
        ("Error: 65545", NoOpenGl),
        ("Failed to initialize Window", NoOpenGl),
    ];

    /// <summary>Opens it hidden. Where that is impossible, the player is told why and the process ends.</summary>
    public GameWindow()
    {
        // Only macOS measures windows in anything but pixels. Elsewhere the library's own scaling would blur them.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | density);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        NativeHeap.KeepReserve();
        using (NativeChatter.Mute())
            Raylib.InitWindow(SmallestSize.Width, SmallestSize.Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>In pixels, as of the last poll.</summary>
    public static PixelSize Size => new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    public static void Present()
    {
        // Shown only now, with its first picture drawn, so that the player never meets a black or half-grown window.
        if (isShownAtNextPresent)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            isShownAtNextPresent = false;
        }

        Raylib.SwapScreenBuffer();
    }

    /// <summary>
    /// Sizes the window for the middle of its monitor, at the size given or as large as suits that monitor; it shows
    /// with the first picture presented after this.
    /// </summary>
    public static void Show(PixelSize? wanted = null)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = wanted ?? SizeFor(room, OperatingSystem.IsMacOS() ? 1 : Raylib.GetWindowScaleDPI().Y);
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(Vector2.Zero, room - size.AsVector) / 2;
        var before = Size;
        Raylib.SetWindowMinSize(SmallestSize.Width, SmallestSize.Height);
        Raylib.SetWindowSize(size.Width, size.Height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);

        // The first frame is drawn at the size known then: one drawn at the old size would fill a corner only. The size
        // is compared with the old one, as on macOS it counts the display's pixels rather than the window's points.
        for (int poll = 0; poll < ResizePolls && size != before && Size == before; poll++)
        {
            Thread.Sleep(ResizePollGap);
            Raylib.PollInputEvents();
        }

        // Some drivers take a window's new size for its buffers only at a swap; this one shows nothing, as it is hidden.
        Raylib.SwapScreenBuffer();
        isShownAtNextPresent = true;
    }

    public void Dispose() => Raylib.CloseWindow();

    internal static void SetIcon(Raster icon)
    {
        // There the icon is the application bundle's.
        if (OperatingSystem.IsMacOS())
            return;

        var (width, height) = icon.FullSize;
        Raylib.SetWindowIcon(new Raylib_cs.Image
        {
            Data = (void*)icon.Pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    private static PixelSize SizeFor(Vector2 monitor, float density)
    {
        var usual = Screen.Size * UsualHeight * MathF.Max(1, density) / Screen.Height;
        var room = monitor.X > 0 && monitor.Y > 0 ? Vector2.Min(usual, monitor * MostOfMonitor) : usual;
        return new Letterbox(PixelSize.Round(room)).CanvasSize;
    }

    // The library carries on after failing to open a window, and crashes; its warning is the only chance to leave in good order.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        string warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        string? reason = FatalWarnings.FirstOrDefault(fatal => warning.Contains(fatal.Words, StringComparison.Ordinal)).Reason;
        if (reason != null)
            Environment.Exit(new StartupException(reason).Report());
        Log.Warning($"Graphics or sound library: {warning}");
    }
}

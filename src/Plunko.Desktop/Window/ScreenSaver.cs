using System.Runtime.InteropServices;

namespace Plunko.Desktop;

/// <summary>
/// Holds off the screen saver and the display's power saving. The window library does so only for a full-screen window,
/// and a player who watches a long shot or a match touches nothing for a while.
/// </summary>
internal sealed partial class ScreenSaver : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string X11ScreenSaver = "libXss.so.1";
    private const uint ContinuousState = 0x80000000;
    private const uint DisplayRequiredState = 0x00000002;

    // A connection of our own, since the server ends a suspension with the connection that asked for it: a game that
    // dies leaves the screen saver as it found it.
    private nint display;
    private bool isHeld;

    /// <summary>Whether it is held now; a desktop that cannot be asked leaves it to the screen saver, with a warning.</summary>
    public bool Hold(bool held)
    {
        if (held == isHeld)
            return isHeld;

        try
        {
            isHeld = held && (OperatingSystem.IsWindows() ? HoldOnWindows() : OperatingSystem.IsLinux() && HoldOnX11());
            if (!held)
                Release();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"ScreenSaver, the desktop cannot be asked to keep the screen awake: {failure.Message}");
            CloseDisplay();
            isHeld = false;
        }

        return isHeld;
    }

    public void Dispose() => Hold(false);

    // The state belongs to the calling thread, the game's, which also gives it back.
    private static bool HoldOnWindows() => SetThreadExecutionState(ContinuousState | DisplayRequiredState) != 0;

    private bool HoldOnX11()
    {
        display = display != 0 ? display : XOpenDisplay(0);
        if (display == 0)
        {
            Log.Warning("ScreenSaver, there is no X display to ask");
            return false;
        }

        if (XScreenSaverQueryExtension(display, out _, out _) == 0)
        {
            Log.Warning("ScreenSaver, the X display has no screen saver extension");
            CloseDisplay();
            return false;
        }

        XScreenSaverSuspend(display, 1);
        XFlush(display);
        return true;
    }

    private void Release()
    {
        if (OperatingSystem.IsWindows())
            SetThreadExecutionState(ContinuousState);

        if (display == 0)
            return;

        XScreenSaverSuspend(display, 0);
        CloseDisplay();
    }

    private void CloseDisplay()
    {
        if (display != 0)
            XCloseDisplay(display);
        display = 0;
    }

    [LibraryImport("kernel32")]
    private static partial uint SetThreadExecutionState(uint state);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11ScreenSaver)]
    private static partial int XScreenSaverQueryExtension(nint display, out int eventBase, out int errorBase);

    [LibraryImport(X11ScreenSaver)]
    private static partial void XScreenSaverSuspend(nint display, int suspend);
}

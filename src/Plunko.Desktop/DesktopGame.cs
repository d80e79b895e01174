using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Plunko.Game.Framework;
using Plunko.Protocol;
using Plunko.Server;

namespace Plunko.Desktop;

/// <summary>Hosts the game on a desktop: the window, the sound device and the device services around the frame loop.</summary>
public sealed class DesktopGame(DesktopOptions options) : IDisposable
{
    private const string IconPath = "art/icons/ball.svg";
#if DEBUG
    public static readonly bool IsDebugBuild = true;
#else
    public static readonly bool IsDebugBuild = false;
#endif

    private static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content");
    private static readonly PixelSize IconSize = new(124, 124);
    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(100);

    private readonly DesktopDeviceServices device = new(ContentFolder, options.DataFolder);
    private readonly BuiltInServer server = new(TimeProvider.System, Log.Exception);
    private volatile bool isSignalled;
    private string? cannotGoOn;

    /// <summary>Plays until the window is closed or a signal comes, and returns when everything is saved.</summary>
    /// <exception cref="StartupException">The game found at its start that it cannot go on.</exception>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);

        // The first picture takes the SVG library a while to get going; the icon gets that done while the window opens.
        var icon = Task.Run(() => new VectorPicture(() => File.ReadAllText(Path.Combine(ContentFolder, IconPath))).ToFlat(IconSize));
        using var window = new GameWindow();
        using var sound = SoundDevice.Open();
        using var painter = new Painter();
        StartGame(sound);
        try
        {
            GameLoop.Frame();
            using (var pixels = icon.GetAwaiter().GetResult())
                GameWindow.SetIcon(pixels);
            GameWindow.Show();
            Loop(painter, sound);
        }
        finally
        {
            GameLoop.Quit();
        }

        if (cannotGoOn != null)
            throw new StartupException(cannotGoOn);
    }

    public void Dispose()
    {
        server.Dispose();
        device.Dispose();
    }

    private static void LogFirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        Log.Info(FormattableString.Invariant($"First frame after {(DateTime.Now - process.StartTime).TotalMilliseconds:F0} ms"));
    }

    private void OnSignal(PosixSignalContext signal) => isSignalled = signal.Cancel = true;

    private void StartGame(SoundDevice? sound)
    {
        var host = new Host
        {
            DataFolder = options.DataFolder,
            ContentFolder = ContentFolder,
            Time = TimeProvider.System,
            Seed = Random.Shared.Next(),
            NewGuid = Guid.NewGuid,
            Audio = sound,
            IsDebugBuild = IsDebugBuild,
            SystemLanguage = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
        };
        var gameConfig = new GameConfig
        {
            AssetUrl = options.AssetUrl,
            ServerList = options.ServerList is { } list ? () => Task.FromResult(list) : server.GetListUrlAsync,
            ServerToken = Environment.GetEnvironmentVariable(ServerListPaths.TokenVariable) ?? "",
            CompilesAhead = true,
            CannotGoOn = reason => cannotGoOn ??= reason,
        };
        GameLoop.Start(host, () => PlunkoGame.Start(gameConfig, device));
    }

    private void Loop(Painter painter, SoundDevice? sound)
    {
        using var events = new WindowEvents();
        var adBreak = new AdBreak(device);
        var pacer = new FramePacer();
        events.During(Frame);
        LogFirstFrame();
        while (!events.IsCloseRequested && !isSignalled && cannotGoOn == null)
        {
            pacer.Wait(events.Poll);
            if (events.IsMinimised != GameLoop.IsPaused)
            {
                sound?.SetPaused(events.IsMinimised);
                GameLoop.SetPaused(!GameLoop.IsPaused);
            }

            if (GameLoop.IsPaused)
                Thread.Sleep(MinimisedNap);
            else
                events.During(Frame);
        }

        void Frame()
        {
            events.ReportToGame();
            adBreak.Frame();
            sound?.Update();
            painter.Render(events.Size);
            GameWindow.Present();
        }
    }
}

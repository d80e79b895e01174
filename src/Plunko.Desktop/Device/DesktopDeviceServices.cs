using System.ComponentModel;
using System.Diagnostics;

namespace Plunko.Desktop;

/// <summary>
/// The desktop in place of a phone. Dispose it after the game has quit, so that the last log lines are written.
/// </summary>
public sealed class DesktopDeviceServices(string contentFolder, string dataFolder)
    : LocalDeviceServices(contentFolder, dataFolder), IDisposable
{
    private readonly Dictionary<DeviceLog, CappedLog> _logs = Enum.GetValues<DeviceLog>()
        .ToDictionary(log => log, log => new CappedLog(Path.Combine(dataFolder, "logs", $"{log}.log".ToLowerInvariant())));

    private readonly ScreenSaver _screenSaver = new();
    private AdCard? _card;

    /// <summary>
    /// While there is one, the window draws it over the game, gives it the pointer and runs no frames of the game.
    /// </summary>
    public AdCard? ActiveAd => _card is { Outcome.IsCompleted: false } ? _card : null;

    public void Dispose()
    {
        _screenSaver.Dispose();
        foreach (var log in _logs.Values)
            log.Dispose();
    }

    protected override void Write(DeviceLog log, string line) => _logs[log].Add(line);

    protected override void HoldScreenAwake(bool isHeld)
    {
        if (_screenSaver.Hold(isHeld) != isHeld)
            Write(DeviceLog.Device, "screen-saver-not-held");
    }

    /// <summary>A second request while a card is up earns nothing, so one card never pays twice.</summary>
    protected override Task<bool> ShowAdCard(string adPlaceId) =>
        ActiveAd == null ? (_card = new AdCard()).Outcome : Task.FromResult(false);

    protected override void Browse(Uri address)
    {
        // The address is one argument of a program that is started directly; no shell ever reads it.
        var opener = OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler"])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
        opener.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            Process.Start(opener)?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"DesktopDeviceServices Browse, cannot open {address}: {failure.Message}");
        }
    }
}

using System.Collections.Concurrent;
using Plunko.Desktop;
using Plunko.Game.Framework;

namespace Plunko.Dev.Headless;

/// <summary>Device services that remember what the game asked. Player data and remote settings work as on the desktop.</summary>
public sealed class RecordingDevice() : LocalDeviceServices(Host.Current.ContentFolder, Host.Current.DataFolder)
{
    /// <summary>
    /// Whether the player collects the reward of an advertisement or closes it early. It ends on the next frame.
    /// </summary>
    public bool CollectsAds { get; set; } = true;

    public List<string> AdsShown { get; } = [];

    public List<RecordedEvent> Events { get; } = [];

    /// <summary>The push topics that the device is subscribed to now.</summary>
    public HashSet<string> Topics { get; } = [];

    public List<Uri> Browsed { get; } = [];

    /// <summary>Each change of the hold on the screen saver: true held, false given back.</summary>
    public List<bool> ScreenHolds { get; } = [];

    /// <summary>The lines that the desktop would write to its error and device logs.</summary>
    public ConcurrentQueue<(DeviceLog Log, string Line)> Lines { get; } = new();

    /// <summary>Makes a new recording device the game's; the host must have started.</summary>
    public static RecordingDevice Install()
    {
        var device = new RecordingDevice();
        DeviceServices.Current = device;
        return device;
    }

    public override void LogEvent(string eventName, string parametersJson) =>
        Events.Add(new RecordedEvent(eventName, parametersJson));

    public override void SubscribeToTopic(string topic) => Topics.Add(topic);

    public override void UnsubscribeFromTopic(string topic) => Topics.Remove(topic);

    protected override void Write(DeviceLog log, string line) => Lines.Enqueue((log, line));

    protected override void Browse(Uri address) => Browsed.Add(address);

    protected override void HoldScreenAwake(bool isHeld) => ScreenHolds.Add(isHeld);

    protected override Task<bool> ShowAdCard(string adPlaceId)
    {
        AdsShown.Add(adPlaceId);
        return Task.FromResult(CollectsAds);
    }
}

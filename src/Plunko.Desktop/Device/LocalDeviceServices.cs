/*
 * Answers the game's device calls without outside services: player data goes to a JSON store,
 * remote values come from RemoteSettings, and the rest becomes log lines. Derived classes supply
 * the log, the browser, the screen hold and the advertisement through the abstract methods. An
 * advertisement's outcome does not return to the caller but arrives later through AdReceiver.
 */
using System.Text.Json;
using Plunko.Game.Framework;
using static System.FormattableString;

namespace Plunko.Desktop;

/// <summary>Device services that keep everything on this machine: data in the data folder, all else as lines of a log.</summary>
public abstract class LocalDeviceServices(string contentFolder, string dataFolder) : IDeviceServices
{
    public const string StoreFileName = "player.json";

    private readonly JsonStore _store = new(Path.Combine(dataFolder, StoreFileName));

    public string DataFile { get; } = Path.Combine(dataFolder, StoreFileName);

    public RemoteSettings Remote { get; } = new(contentFolder, dataFolder);

    public IAdListener? AdReceiver { get; set; }

    /// <summary>The screen saver and the display's sleep are held off.</summary>
    public bool IsScreenHeldAwake { get; private set; }

    public string StorePageUrl => "market://details?id=com.vexil.plunko";

    public void SaveData(string key, string json) => _store.Set(key, json);

    public string? GetData(string key)
    {
        // A missing key falls back to the default element, whose kind is Undefined, and so gives
        // null. A text comes back without its quotes, anything else as raw JSON; a stored JSON
        // null is therefore the text "null".
        var value = _store.Get<JsonElement>(key, default);
        return value.ValueKind switch
        {
            JsonValueKind.Undefined => null,
            JsonValueKind.String => value.GetString(),
            _ => value.GetRawText(),
        };
    }

    public string? GetRemoteValue(string key) => Remote.Get(key);

    public void LoadAd(string adPlaceId) => Write(DeviceLog.Device, $"load-ad {adPlaceId}");

    public void ShowRewardAd(string adPlaceId)
    {
        Write(DeviceLog.Device, $"show-ad {adPlaceId}");
        // Returns without waiting for the player; PlayAd reports to AdReceiver as the
        // advertisement goes on.
        PlayAd(adPlaceId).Forget();
    }

    public virtual void LogEvent(string eventName, string parametersJson) =>
        Write(DeviceLog.Analytics, $"{eventName} {parametersJson}");

    public void SetEventUserProperty(string key, string value) => Write(DeviceLog.Analytics, $"user-property {key}={value}");

    public void ReportError(string message, string stackTrace) => Write(DeviceLog.Errors, $"{message}\n{stackTrace}");

    public virtual void SubscribeToTopic(string topic) => Write(DeviceLog.Device, $"subscribe {topic}");

    public virtual void UnsubscribeFromTopic(string topic) => Write(DeviceLog.Device, $"unsubscribe {topic}");

    public void RegisterNotificationChannel(NotificationChannel channel) =>
        Write(DeviceLog.Device, $"notification-channel {channel.Id}");

    public void ScheduleNotification(LocalNotification notification) =>
        Write(DeviceLog.Device, Invariant($"notify {notification.ChannelId} in {notification.Delay}: {notification.Title}"));

    public void CancelAllNotifications() => Write(DeviceLog.Device, "cancel-notifications");

    public void Vibrate(int type) => Write(DeviceLog.Device, Invariant($"vibrate {type}"));

    public void SetScreenNeverSleep(bool neverSleeps)
    {
        // A repeated request stops here, which keeps the promise that HoldScreenAwake is called
        // only on a change.
        if (neverSleeps == IsScreenHeldAwake)
            return;

        IsScreenHeldAwake = neverSleeps;
        Write(DeviceLog.Device, neverSleeps ? "screen-never-sleeps" : "screen-may-sleep");
        HoldScreenAwake(neverSleeps);
    }

    /// <summary>Only web addresses are opened: any other scheme could start a program.</summary>
    public void OpenUrl(string url)
    {
        Write(DeviceLog.Device, $"open {url}");
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Browse(address);
    }

    /// <summary>May be called from any thread.</summary>
    protected abstract void Write(DeviceLog log, string line);

    protected abstract void Browse(Uri address);

    /// <summary>Called only when the hold changes.</summary>
    protected abstract void HoldScreenAwake(bool isHeld);

    /// <summary>Shows an advertisement, and yields whether the player earned its reward.</summary>
    protected abstract Task<bool> ShowAdCard(string adPlaceId);

    /// <summary>
    /// Tells the listener in a fixed order: showed, then rewarded only if the reward was earned,
    /// then closed either way. The listener is read afresh at each step, so one that is replaced
    /// meanwhile gets the remaining calls, and with none set they are skipped.
    /// </summary>
    private async Task PlayAd(string adPlaceId)
    {
        // The card is requested before the wait, so it is up at once, while OnAdShowed waits for
        // Frames.Next and does not run inside the game's own call to ShowRewardAd.
        var shown = ShowAdCard(adPlaceId);
        await Frames.Next();
        AdReceiver?.OnAdShowed(adPlaceId);
        if (await shown)
            AdReceiver?.OnAdRewarded(adPlaceId);
        AdReceiver?.OnAdClosed(adPlaceId);
    }
}

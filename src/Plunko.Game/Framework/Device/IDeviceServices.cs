namespace Plunko.Game.Framework;

/// <summary>What the game asks of the device it runs on. Only <see cref="ReportError"/> is called off the main thread.</summary>
public interface IDeviceServices
{
    /// <summary>
    /// Told on the main thread, after <see cref="ShowRewardAd"/> has returned: showed, rewarded if earned, closed.
    /// </summary>
    IAdListener? AdReceiver { get; set; }

    /// <summary>Where the game can be rated.</summary>
    string StorePageUrl { get; }

    void LoadAd(string adPlaceId);

    void ShowRewardAd(string adPlaceId);

    /// <summary>Where the texts of <see cref="SaveData"/> are kept, as the player would look for them.</summary>
    string DataFile { get; }

    /// <summary>Stores a text. It returns at once, and the text reaches the disk within a moment.</summary>
    void SaveData(string key, string json);

    /// <summary>
    /// The text stored under a key, or null when there is none. A value that is no text, which only a hand or a fault
    /// can have put there, comes as its JSON, so that it fails to read and is kept rather than taken for a first run.
    /// </summary>
    string? GetData(string key);

    /// <summary>The text form of a remote setting, or null for a key that has neither a value nor a default.</summary>
    string? GetRemoteValue(string key);

    void LogEvent(string eventName, string parametersJson);

    void SetEventUserProperty(string key, string value);

    void ReportError(string message, string stackTrace);

    void SubscribeToTopic(string topic);

    void UnsubscribeFromTopic(string topic);

    void RegisterNotificationChannel(NotificationChannel channel);

    void ScheduleNotification(LocalNotification notification);

    void CancelAllNotifications();

    void Vibrate(int type);

    /// <summary>
    /// True holds off the screen saver and the display's sleep, which would otherwise dim a table that the player is only
    /// watching; false gives them back.
    /// </summary>
    void SetScreenNeverSleep(bool neverSleeps);

    void OpenUrl(string url);
}

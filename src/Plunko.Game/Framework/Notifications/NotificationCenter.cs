namespace Plunko.Game.Framework;

/// <summary>Owns the channels of local notifications, and clears the notifications when the player comes back.</summary>
public sealed class NotificationCenter : Component
{
    private const string channelId1 = "energy_channel";
    private const string channelId2 = "normal_active_channel";
    private const int HighImportance = 4;
    private const int ReminderHour = 13;

    public static NotificationCenter Instance =>
        field ??= new Node(nameof(NotificationCenter)) { IsPersistent = true }.Add(new NotificationCenter());

    /// <summary>Called to make sure that <see cref="Instance"/> exists.</summary>
    public void Init()
    {
    }

    /// <summary>Schedules an invitation to play for the coming 13:00, or for midnight when that has passed.</summary>
    public void NormalActiveNotifications()
    {
        var now = Clock.LocalNow;
        var hour = now.Hour < ReminderHour ? ReminderHour : TimeSpan.HoursPerDay;
        var delay = TimeSpan.FromHours(hour - now.Hour, minutes: -now.Minute);
        DeviceServices.Current.ScheduleNotification(
            new LocalNotification(channelId2, Localization.Get("Notify_Title"), Localization.Get("Notify_Text"), delay));
    }

    public void EnergyNotifications() => Log.Info("NotificationCenter EnergyNotifications");

    protected override void Start()
    {
        foreach (var id in (string[])[channelId1, channelId2])
            DeviceServices.Current.RegisterNotificationChannel(new(id, id, "Generic notifications", HighImportance));
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            DeviceServices.Current.CancelAllNotifications();
    }
}

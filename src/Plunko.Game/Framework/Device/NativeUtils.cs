using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plunko.Game.Framework;

/// <summary>Analytics, push topics and the small functions of the device.</summary>
public static class NativeUtils
{
    private static readonly OrderedDictionary<string, object?> EventParams = [];

    // Vectors keep their components in fields, and a ball that flew off the table may report a position that is no number.
    private static readonly JsonSerializerOptions ParamsFormat =
        new() { IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <summary>Sets a parameter of the next event.</summary>
    public static void AddEventParams(string key, object? value) => EventParams[key] = value;

    /// <summary>Sends an event with the pending parameters. Game code calls <c>GameController.LogEvent</c> instead.</summary>
    public static void LogEvent(string eventName)
    {
        try
        {
            DeviceServices.Current.LogEvent(eventName, JsonSerializer.Serialize(EventParams, ParamsFormat));
        }
        finally
        {
            EventParams.Clear();
        }
    }

    public static void SetEventUserProperty(string key, string value) => DeviceServices.Current.SetEventUserProperty(key, value);

    public static void SubscribeToTopic(string topic) => DeviceServices.Current.SubscribeToTopic(topic);

    public static void UnsubscribeFromTopic(string topic) => DeviceServices.Current.UnsubscribeFromTopic(topic);

    /// <summary>The offset from UTC in whole hours, such as "8" or "-5".</summary>
    public static string GetStrGmtFunc() => Clock.UtcOffset.Hours.ToString(CultureInfo.InvariantCulture);

    public static void GotoRate() => OpenUrl(DeviceServices.Current.StorePageUrl);

    public static void OpenUrl(string url) => DeviceServices.Current.OpenUrl(url);

    public static void Vibrate(int vType) => DeviceServices.Current.Vibrate(vType);

    /// <summary>May be called from any thread.</summary>
    public static void ReportError(string condition, string stackTrace) =>
        DeviceServices.Current.ReportError(condition, stackTrace);
}

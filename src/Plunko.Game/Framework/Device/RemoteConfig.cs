using System.Globalization;

namespace Plunko.Game.Framework;

/// <summary>
/// Settings that can be tuned without a release, by <see cref="RemoteKey"/>. An unknown key is empty, false or 0.
/// </summary>
public static class RemoteConfig
{
    public static string GetString(string key) => DeviceServices.Current.GetRemoteValue(key) ?? "";

    public static bool GetBool(string key) => bool.TryParse(GetString(key), out var value) ? value : GetDouble(key) != 0;

    public static int GetInt(string key) => (int)GetDouble(key);

    public static double GetDouble(string key) =>
        double.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

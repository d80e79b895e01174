namespace Plunko.Game.Framework;

/// <summary>The device's key-value store, which holds the player tables.</summary>
public static class DataManager
{
    public static void SaveData(string key, string dataJsonStr) => DeviceServices.Current.SaveData(key, dataJsonStr);

    public static string? GetData(string key) => DeviceServices.Current.GetData(key);
}

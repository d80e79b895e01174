/*
 * Passes typed reads and writes to one shared JsonStore, which answers from memory and writes to
 * disk later.
 */
namespace Plunko.Engine;

/// <summary>The preference store: small values that reach the disk within a tenth of a second.</summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    /// <summary>
    /// Opened on first use and then kept, so Host.Current must be ready before the first preference
    /// is touched.
    /// </summary>
    private static JsonStore Store => field ??= new JsonStore(Path.Combine(Host.Current.DataFolder, FileName));

    public static bool HasKey(string key) => Store.Has(key);

    public static void DeleteKey(string key) => Store.Delete(key);

    /// <summary>
    /// Getters share one set of keys: where SetFloat stored 2.5, this yields the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public static void SetString(string key, string value) => Store.Set(key, value);
}

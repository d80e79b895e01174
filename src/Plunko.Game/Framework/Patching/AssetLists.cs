using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>Reads and writes the version lists and the last-update file. One that does not parse counts as missing.</summary>
internal static class AssetLists
{
    public const string ListFile = Constants.ManifestFile + ".json";
    public const string StampFile = Constants.VersionFile + ".json";

    public static long? ReadStamp(string? json) => Parse<AssetLastUpdateModel>(json)?.asset_last_update;

    /// <summary>The named items of a list, or null when there is no list.</summary>
    public static List<AssetItemModel>? ReadItems(string? json) =>
        Parse<AssetConfigModel>(json)?.items?.OfType<AssetItemModel>().Where(item => !string.IsNullOrEmpty(item.name)).ToList();

    public static byte[] WriteItems(IEnumerable<AssetItemModel> items) => JsonSerializer.SerializeToUtf8Bytes(new { items });

    private static T? Parse<T>(string? json) where T : class
    {
        if (string.IsNullOrEmpty(json))
            return null;

        try
        {
            return JsonSerializer.Deserialize<T>(json.TrimStart('\uFEFF'));
        }
        catch (JsonException failure)
        {
            Log.Warning($"AssetService, {typeof(T).Name} does not parse: {failure.Message}");
            return null;
        }
    }
}

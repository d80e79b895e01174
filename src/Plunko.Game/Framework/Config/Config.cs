using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>The configuration tables. Each is empty until loaded, and is loaded again when a patch of it arrives.</summary>
public static class Config
{
    public static ConfigList<DungeonModel> Dungeons { get; } = new("Dungeon_ABDifficult_MapPool");
    public static ConfigList<DungeonChestModel> DungeonChests { get; } = new("DungeonChest");
    public static ConfigList<ItemModel> Items { get; } = new("Item");
    public static ConfigList<CueModel> Cues { get; } = new("Cues");
    public static ConfigList<CueQualityModel> CueQualitys { get; } = new("CueQuality");
    public static ConfigList<CueModel_v2> Cues_v2 { get; } = new("Cues_v2");
    public static ConfigList<CueQualityModel_v2> CueQualitys_v2 { get; } = new("CueQuality_v2");
    public static ConfigList<PvpLevelModel> PvpLevels { get; } = new("Pvp");
    public static ConfigList<RobotModel> Robots { get; } = new("Robot");
    public static ConfigList<PvpChestModel> PvpChests { get; } = new("PvpChest");
    public static ConfigList<PvpDropChest> PvpDropChests { get; } = new("PvpDropChest");
    public static ConfigList<PvpDropFragment> PvpDropFragments { get; } = new("PvpDropFragment");
    public static ConfigList<DungeonMapPoolModel> DungeonMapPool { get; } = new("Dungeon_MapPool");
    public static ConfigList<ExpModel> Exps { get; } = new("Exp");

    /// <summary>Every table, in load order.</summary>
    public static IReadOnlyList<IConfigList> All { get; } =
    [
        Dungeons, DungeonChests, Items, Cues, CueQualitys, Cues_v2, CueQualitys_v2, PvpLevels, Robots, PvpChests,
        PvpDropChests, PvpDropFragments, DungeonMapPool, Exps,
    ];

    /// <summary>Loads the tables in order, and stops with false at the first that is missing.</summary>
    public static async Task<bool> Initialize()
    {
        EventBus.Subscribe<List<string>>(BusEventName.AssetsUpdated, OnAssetsUpdated);
        foreach (var table in All)
        {
            if (!await table.Load())
            {
                Log.Error($"Config Initialize, load {table.AssetId} failed");
                return false;
            }
        }

        return true;
    }

    /// <summary>The row objects of a table's asset, or null when it is missing or empty.</summary>
    public static async Task<List<JsonElement>?> LoadConfigModels(string assetId, AssetLoadType type = AssetLoadType.LatestLocal)
    {
        var text = await Service.Loader.LoadStringAsync(assetId, type);
        return string.IsNullOrEmpty(text) ? null : ParseRows(text);
    }

    internal static List<JsonElement> ParseRows(string json)
    {
        var rows = JsonSerializer.Deserialize<List<JsonElement>>(json);
        return rows != null && rows.All(row => row.ValueKind == JsonValueKind.Object)
            ? rows
            : throw new JsonException("A table is an array of objects");
    }

    private static void OnAssetsUpdated(List<string> assetIds)
    {
        foreach (var assetId in assetIds)
            All.FirstOrDefault(table => table.AssetId == assetId)?.Load().Forget();
    }
}

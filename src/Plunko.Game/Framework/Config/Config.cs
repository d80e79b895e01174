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

    /// <summary>
    /// Every rule that the loads of a batch of tables from the asset host would find broken, by asset id; none for a sound
    /// batch. Each table is weighed on the others as they will be once the whole batch is stored. A table that nothing
    /// loads has no rules.
    /// </summary>
    /// <param name="batch">Each table's asset id and its text, read as the loader will read the stored file.</param>
    public static async Task<Dictionary<string, List<string>>> FaultsOfPatches(IReadOnlyList<(string AssetId, string Text)> batch)
    {
        var faults = new Dictionary<string, List<string>>();
        var read = new Dictionary<string, IReadOnlyList<ConfigModel>>();
        foreach (var (assetId, text) in batch)
        {
            if (TableOf(assetId) is not { } table)
                continue;

            try
            {
                // The loader takes an empty text for a missing table.
                if (text.Length == 0)
                    faults[assetId] = ["is empty"];
                else
                    read[assetId] = table.Read(text);
            }
            catch (Exception failure) when (DoesNotParse(failure))
            {
                faults[assetId] = [$"does not parse: {failure.Message}"];
            }
        }

        var others = TablesToCome.After(read);
        foreach (var (assetId, rows) in read)
        {
            if (await TableOf(assetId)!.FaultsOfPatch(rows, others) is [_, ..] broken)
                faults[assetId] = broken;
        }

        return faults;
    }

    /// <summary>A table's text, or a field of it, is not what its rows are read from.</summary>
    public static bool DoesNotParse(Exception failure) => failure is JsonException or FormatException or OverflowException;

    internal static List<JsonElement> ParseRows(string json)
    {
        var rows = JsonSerializer.Deserialize<List<JsonElement>>(json);
        return rows != null && rows.All(row => row.ValueKind == JsonValueKind.Object)
            ? rows
            : throw new JsonException("A table is an array of objects");
    }

    /// <summary>
    /// Each table of the batch is weighed on the others as they were stored, which they were checked with, and not on those
    /// still in play: these are being replaced at the same time.
    /// </summary>
    private static void OnAssetsUpdated(List<string> assetIds)
    {
        var others = TablesToCome.Reloading(assetIds);
        foreach (var assetId in assetIds)
            TableOf(assetId)?.Load(others).Forget();
    }

    private static IConfigList? TableOf(string assetId) => All.FirstOrDefault(table => table.AssetId == assetId);
}

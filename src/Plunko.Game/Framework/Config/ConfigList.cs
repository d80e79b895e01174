using System.Text.Json;

namespace Plunko.Game.Framework;

/// <summary>One configuration table: its rows in file order, indexed by id. A load replaces all rows or none.</summary>
public sealed class ConfigList<T>(string assetId) : IConfigList where T : ConfigModel, new()
{
    private OrderedDictionary<int, T> _dict = [];
    private List<T>? _list;
    private bool _isLoaded;

    /// <summary>New row objects have replaced earlier ones; whatever was written into those is gone.</summary>
    public event Action? Reloaded;

    public string AssetId => assetId;

    public int Count => _dict.Count;

    public IReadOnlyList<T> All => _list ??= [.. _dict.Values];

    public T? Get(int id) => _dict.GetValueOrDefault(id);

    /// <summary>
    /// Loads the newest copy. When that is unusable a first load takes the shipped table, and a reload gives up.
    /// </summary>
    public async Task<bool> Load()
    {
        try
        {
            if (await LoadFrom(AssetLoadType.LatestLocal))
                return true;

            Log.Error($"ConfigList Load, {AssetId} is missing or empty");
        }
        catch (Exception failure) when (failure is JsonException or FormatException or OverflowException)
        {
            Log.Error($"ConfigList Load, {AssetId} does not parse: {failure.Message}");
        }
        catch (InvalidDataException refused)
        {
            Log.Error($"ConfigList Load, the patch of {AssetId} is refused: {refused.Message}");
        }

        return !_isLoaded && await LoadFrom(AssetLoadType.Local);
    }

    /// <summary>Replaces the rows by those of a table's text; throws, and changes nothing, when it does not parse.</summary>
    public void Fill(string json) => Keep(Parse(Config.ParseRows(json)));

    /// <summary>A patch came from the asset host, so it must keep the rules that the shipped tables are checked for.</summary>
    /// <exception cref="InvalidDataException">The patch breaks a rule; nothing has changed.</exception>
    private async Task<bool> LoadFrom(AssetLoadType source)
    {
        bool isPatch = source == AssetLoadType.LatestLocal && Service.Asset.HasPatchUpdate(AssetId);
        if (await Config.LoadConfigModels(AssetId, source) is not { } rows)
            return false;

        var parsed = Parse(rows);
        if (isPatch && await TableRules.FaultsOfPatch(parsed) is [_, ..] faults)
            throw new InvalidDataException(string.Join("; ", faults));

        Keep(parsed);
        return true;
    }

    private static List<T> Parse(List<JsonElement> rows) => rows.ConvertAll(row =>
    {
        var model = new T();
        model.Parse(row);
        return model;
    });

    private void Keep(List<T> parsed)
    {
        var models = new OrderedDictionary<int, T>(parsed.Count);
        foreach (var model in parsed)
            models[model.Id] = model;

        _dict = models;
        _list = null;
        if (_isLoaded)
            Reloaded?.Invoke();
        _isLoaded = true;
    }
}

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
    public Task<bool> Load() => Load(TablesToCome.AtLoad);

    /// <inheritdoc cref="Load()"/>
    /// <param name="others">The rows of the other tables that a patch is weighed on.</param>
    public async Task<bool> Load(TablesToCome others)
    {
        try
        {
            if (await ReadFrom(AssetLoadType.LatestLocal, others) is { } newest)
            {
                Keep(newest);
                return true;
            }

            Log.Error($"ConfigList Load, {AssetId} is missing or empty");
        }
        catch (Exception failure) when (Config.DoesNotParse(failure))
        {
            Log.Error($"ConfigList Load, {AssetId} does not parse: {failure.Message}");
        }
        catch (InvalidDataException refused)
        {
            Log.Error($"ConfigList Load, the patch of {AssetId} is refused: {refused.Message}");
        }

        if (_isLoaded || await ReadFrom(AssetLoadType.Local, weighOn: null) is not { } shipped)
            return false;
        Keep(shipped);
        return true;
    }

    /// <summary>
    /// The rows that the next load will keep, read without keeping them or telling of a refusal. A patch is held to the
    /// rules of its rows alone here, since weighing it on the maps may ask for the very table that wants to know.
    /// </summary>
    public async Task<IReadOnlyList<T>> RowsToCome()
    {
        try
        {
            if (await ReadFrom(AssetLoadType.LatestLocal, weighOn: null) is { } newest)
                return newest;
        }
        catch (Exception failure) when (Config.DoesNotParse(failure) || failure is InvalidDataException)
        {
            // As the load will, this falls back on what it has.
        }

        return _isLoaded ? All : await ReadFrom(AssetLoadType.Local, weighOn: null) ?? [];
    }

    /// <summary>Replaces the rows by those of a table's text; throws, and changes nothing, when it does not parse.</summary>
    public void Fill(string json) => Keep(Parse(Config.ParseRows(json)));

    public IReadOnlyList<ConfigModel> Read(string json) => Parse(Config.ParseRows(json));

    public Task<List<string>> FaultsOfPatch(IReadOnlyList<ConfigModel> rows, TablesToCome others) =>
        TableRules.FaultsOfPatch<T>([.. rows.Cast<T>()], others);

    /// <summary>A patch came from the asset host, so it must keep the rules that the shipped tables are checked for.</summary>
    /// <returns>The rows; null when there is no such copy.</returns>
    /// <param name="weighOn">The other tables that the levels are weighed on with the maps; null to weigh them on neither.</param>
    /// <exception cref="InvalidDataException">The patch breaks a rule.</exception>
    private async Task<List<T>?> ReadFrom(AssetLoadType source, TablesToCome? weighOn)
    {
        bool isPatch = source == AssetLoadType.LatestLocal && Service.Asset.HasPatchUpdate(AssetId);
        if (await Config.LoadConfigModels(AssetId, source) is not { } rows)
            return null;

        var parsed = Parse(rows);
        if (!isPatch)
            return parsed;

        var faults = weighOn != null
            ? await TableRules.FaultsOfPatch(parsed, weighOn)
            : TableRules.FaultsOf(parsed, Service.Loader.CanHave);
        return faults.Count == 0 ? parsed : throw new InvalidDataException(string.Join("; ", faults));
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

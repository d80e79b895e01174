namespace Plunko.Game.Framework;

/// <summary>A configuration table, whatever its row type.</summary>
public interface IConfigList
{
    string AssetId { get; }

    Task<bool> Load();

    /// <summary>Loads as <see cref="Load()"/> does, with a patch weighed on these rows of the other tables.</summary>
    Task<bool> Load(TablesToCome others);

    /// <summary>The rows of a table's text, read as its load reads them, without keeping them.</summary>
    /// <exception cref="Exception">One for which <see cref="Config.DoesNotParse"/> holds: the text does not parse.</exception>
    IReadOnlyList<ConfigModel> Read(string json);

    /// <summary>Every rule that its load holds a patch to and that these rows, read by <see cref="Read"/>, break.</summary>
    /// <param name="others">The rows of the other tables that will be in play beside them.</param>
    Task<List<string>> FaultsOfPatch(IReadOnlyList<ConfigModel> rows, TablesToCome others);
}

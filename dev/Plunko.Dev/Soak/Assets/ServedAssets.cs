using System.Text.Json;
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Dev.Soak;

/// <summary>What the asset host can send, as it ships, and which campaign levels play each of them.</summary>
public sealed class ServedAssets
{
    public const string MapKind = "map";
    public const string TableFileKind = "table file";
    public const string TableKind = "table";

    /// <summary>The table of the campaign's rows, whose rows are levels themselves.</summary>
    public const string RowsTable = "Dungeon_ABDifficult_MapPool";

    // A level needs hardly more than its own row to be reached, and a second one finds what the first does not share.
    private const int LevelsPerFile = 2;

    private readonly List<(int Id, string Map)> levels;
    private readonly Dictionary<string, string> tableFileOf;
    private readonly List<string> tables;

    public ServedAssets(string contentFolder)
    {
        Folder = contentFolder;
        using var rows = JsonDocument.Parse(File.ReadAllText(TablePath(RowsTable)));

        // The trick-shot lesson waits for its guide, and would hold every shot.
        levels = [.. rows.RootElement.EnumerateArray()
            .Select(row => (Id: row.GetInt32("Id"), Map: row.GetText("BattleCfg")))
            .Where(row => LevelIds.IsCampaign(row.Id) && row.Id != GameDefine.trickShotGuideLevel && File.Exists(MapPath(row.Map)))];
        tableFileOf = levels.Select(level => level.Map).Distinct().ToDictionary(map => map, map =>
            LevelFiles.ParseLevel(FileUtility.ReStrEncryption(File.ReadAllText(MapPath(map)).Trim()), map).common);
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, "asset-version.json")));
        tables = [.. list.RootElement.GetProperty("items").EnumerateArray()
            .Where(item => item.GetProperty("type").GetString() == Constants.AssetTypeExcel)
            .Select(item => item.GetProperty("name").GetString()!)];
    }

    public string Folder { get; }

    public static string[] Kinds => [MapKind, TableFileKind, TableKind];

    /// <summary>The names of the files of a kind that some level plays.</summary>
    public IReadOnlyList<string> Names(string kind) => kind switch
    {
        MapKind => [.. tableFileOf.Keys],
        TableFileKind => [.. tableFileOf.Values.Distinct()],
        _ => tables,
    };

    /// <summary>The JSON of a file as the game reads it: a map descrambled.</summary>
    public string JsonOf(string kind, string name) => kind switch
    {
        MapKind => FileUtility.ReStrEncryption(File.ReadAllText(MapPath(name)).Trim()),
        TableFileKind => File.ReadAllText(Path.Combine(Folder, "levels", name + ".json")),
        _ => File.ReadAllText(TablePath(name)),
    };

    /// <summary>The body that the host serves for that JSON: a map scrambled, as maps are stored.</summary>
    public static string BodyOf(string kind, string json) => kind == MapKind ? FileUtility.StrEncryption(json) : json;

    /// <summary>The ids of the levels that play a file: the first, and another drawn from the rest.</summary>
    /// <param name="row">For the table of rows, the index of the row that was changed, which is itself a level.</param>
    public int[] LevelsOf(string kind, string name, int? row, Random random)
    {
        var players = kind switch
        {
            MapKind => levels.Where(level => level.Map == name).Select(level => level.Id).ToList(),
            TableFileKind => levels.Where(level => tableFileOf[level.Map] == name).Select(level => level.Id).ToList(),
            _ => levels.ConvertAll(level => level.Id),
        };
        if (kind == TableKind && name == RowsTable && RowIdAt(row) is { } changed && players.Contains(changed))
            return changed == players[0] ? [changed] : [changed, players[0]];

        var picked = players.Take(1).Concat(players.Skip(1).OrderBy(_ => random.Next()).Take(LevelsPerFile - 1));
        return [.. picked];
    }

    private int? RowIdAt(int? row)
    {
        if (row == null)
            return null;

        using var rows = JsonDocument.Parse(File.ReadAllText(TablePath(RowsTable)));
        return row < rows.RootElement.GetArrayLength() ? rows.RootElement[row.Value].GetInt32("Id") : null;
    }

    private string MapPath(string map) => Path.Combine(Folder, "levels", map + ".txt");

    private string TablePath(string table) => Path.Combine(Folder, "tables", table + ".json");
}

/*
 * Pairs the asset id of each economy table with the method that makes its rows; Build calls those
 * methods in array order, writes what they return and reports the number of tables. The array
 * holds method references, so no rows are made before Build runs, and a further table needs one
 * more entry here.
 */
namespace Plunko.Dev.Content;

/// <summary>Writes every configuration table but those of the levels.</summary>
public sealed class EconomyBuilder : IContentBuilder
{
    private static readonly (string AssetId, Func<IEnumerable<object>> Rows)[] Tables =
    [
        ("Item", CampaignTables.Items),
        ("DungeonChest", CampaignTables.Chests),
        ("Exp", CampaignTables.Experience),
        ("Cues", CueTables.Cues),
        ("CueQuality", CueTables.Qualities),
        ("Cues_v2", CueTables.CuesV2),
        ("CueQuality_v2", CueTables.QualitiesV2),
        ("Pvp", MatchTables.Levels),
        ("Robot", MatchTables.Robots),
        ("PvpChest", MatchTables.Chests),
        ("PvpDropChest", MatchTables.ChestDrops),
        ("PvpDropFragment", MatchTables.FragmentDrops),
    ];

    public string Name => "economy";

    public void Build(ContentFiles files, ContentReport report)
    {
        foreach (var (assetId, rows) in Tables)
            files.WriteTable(assetId, rows());
        report.Count("economy tables", Tables.Length);
    }
}

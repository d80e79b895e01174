/*
 * Works from the table files to the level and pool rows, and from those to the maps that the rows
 * name. AuditRows gathers the rows into a lookup by map, which decides what is examined, so a map
 * file that nothing there names is passed over. The maps run in parallel and leave their layouts
 * in a shared concurrent dictionary, which FindTwins reads once the loop has ended. The recorded
 * lines must be read before that loop, because each replay looks up its own.
 */
using System.Collections.Concurrent;
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Dev.Content;

/// <summary>
/// Every table and map is legal, every row's map exists, and every map is won by its recorded line under any row.
/// </summary>
public sealed class LevelCheck : IContentCheck
{
    public string Name => "levels";

    public void Check(ContentFiles files, ContentReport report)
    {
        foreach (string file in files.List("levels", "common*.json"))
        {
            // A file that breaks the rules is never parsed: its rule faults are returned instead
            // of layout faults.
            Examine(file, report, "table files", () => TableFileRules.FaultsOf(files.ReadText(file), file) is [_, ..] broken
                ? broken
                : LayoutFaults.OfTable(LevelFiles.ParseTable(files.ReadText(file), file)));
        }

        var uses = AuditRows(files, report);
        // Stays empty if the solution file cannot be read; a map that needs a recorded line is
        // then reported as having none.
        var lines = new Dictionary<string, List<Stroke>>();
        Examine(SolutionFile.Name, report, "solution files", () =>
        {
            lines = SolutionFile.Read(files);
            return [];
        });

        var layouts = new ConcurrentDictionary<string, Vector2[]>();
        // One group holds all uses of one map, so the map is loaded and replayed once however many
        // rows name it.
        Parallel.ForEach(uses, map => Examine(MapFile.FileOf(map.Key), report, "maps", () =>
        {
            if (RuleFaults(files, map.Key) is [_, ..] broken)
                return broken;

            var level = MapFile.Load(files, map.Key);
            // Stored before the faults are gathered, so a map with faults of its own still takes
            // part in the search for twins.
            layouts[map.Key] = [.. MapFile.Spots(level).Select(spot => spot - GameDefine.G_sVecSceneOffset.XY())];
            var facts = MapFacts.Of(level.ball, level.pocket);
            // A row that names the same map for both difficulties yields two uses and the same
            // fault text twice; Distinct keeps one.
            var faults = LayoutFaults.OfMap(map.Key, level)
                .Concat(map.SelectMany(use => use.Row.FaultsOn(map.Key, facts).Select(fault => $"level {use.Row.Id} {fault}")))
                .Distinct().ToList();
            // The replay comes last and only for a map without faults so far.
            return faults.Count > 0 ? faults : ReplayFaults.Of(map.Key, level, lines.GetValueOrDefault(map.Key), [.. map]);
        }));
        // The parallel loop fills the dictionary in no fixed order; sorting makes each run blame
        // the same map of a pair.
        FindTwins([.. layouts.OrderBy(layout => layout.Key, StringComparer.Ordinal)], report);
    }

    /// <returns>For each map, the rows as they stand when they are played on it.</returns>
    private static ILookup<string, MapUse> AuditRows(ContentFiles files, ContentReport report)
    {
        var levels = new TableAudit<DungeonModel>(Config.Dungeons, files, report).NumberedFrom(LevelIds.First)
            .Each(row => LevelIds.IsCampaign(row.Id), $"is outside the campaign's ids {LevelIds.First} to {LevelIds.OldLast + LevelIds.Origin}")
            .Each(row => TableRules.IsPoint(row.Aimfirst) && TableRules.IsPoint(row.Aimfirst_Diffcult), "has a first aim that is no point");
        // Needs the finished audit to look up other rows, hence a statement of its own. A Prev of
        // zero or less names no level to follow.
        levels.Each(row => row.Prev <= 0 || levels.Has(row.Prev), "follows a level that is missing");
        var pool = new TableAudit<DungeonMapPoolModel>(Config.DungeonMapPool, files, report)
            .Contains(CampaignPlan.PoolSlots().Select(slot => slot.PoolId))
            .Each(row => TableRules.IsPoint(row.MapAimfirst), "has a first aim that is no point");

        // Pool maps are tried under each distinct set of rules, not under each level: three rows
        // with equal time, order, pockets and balls count once, and faults name the first of them.
        var ruled = levels.Rows.Where(row => row.TakesPoolMaps)
            .DistinctBy(row => (row.Time, row.FixedOrder, Rules: RulesText(row))).ToList();
        IEnumerable<MapUse> uses =
        [
            new(DungeonModel.GuideDungeon.BattleCfg, DungeonModel.GuideDungeon.Hp, DungeonModel.GuideDungeon),
            new(DungeonModel.PvpDungeon.BattleCfg, DungeonModel.PvpDungeon.Hp, DungeonModel.PvpDungeon),
            .. levels.Rows.Select(row => new MapUse(row.BattleCfg, row.Hp, row)),
            .. levels.Rows.Select(row => new MapUse(row.BattleCfg_Diffcult, row.Hp, row)),
            .. pool.Rows.SelectMany(entry => ruled.Select(row => new MapUse(entry.MapCfg, entry.Hp, row))),
        ];
        return uses.ToLookup(use => use.Map);

        // Joined to text because collections in a tuple key would compare by reference. The space
        // keeps pockets "1,2" with ball "3" apart from pocket "1" with balls "2,3".
        static string RulesText(DungeonModel row) => $"{string.Join(',', row.ValidPockets)} {string.Join(',', row.Balls)}";
    }

    /// <summary>What the game would refuse of the map had it come from the asset host.</summary>
    private static List<string> RuleFaults(ContentFiles files, string mapName)
    {
        // The table files are at hand, so the check is over before it returns.
        var check = MapRules.FaultsOf(files.ReadText(MapFile.FileOf(mapName)), mapName,
            table => Task.FromResult<string?>(files.ReadText(TableFileBuilder.FileOf(table))), FixedMaps.BallScaleOf(mapName));
        // GetResult rethrows the exception itself, not an AggregateException, so the filter in
        // Examine can recognise it.
        return check.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Each layout is compared with earlier ones only, so a pair is reported once, under the later
    /// name. Three alike maps give three faults: one for the second and two for the third.
    /// </summary>
    private static void FindTwins(List<KeyValuePair<string, Vector2[]>> layouts, ContentReport report)
    {
        layouts.RemoveAll(layout => layout.Key is FixedMaps.GuideName or FixedMaps.RackName);
        for (int i = 0; i < layouts.Count; i++)
        {
            foreach (var twin in layouts.Take(i).Where(earlier => LayoutComposer.AreAlike(earlier.Value, layouts[i].Value)))
                report.Fail(MapFile.FileOf(layouts[i].Key), $"is laid out like {twin.Key}");
        }
    }

    /// <summary>
    /// Counts the file even if it fails. The faults are enumerated inside the try, so a failure
    /// raised lazily by a query is caught too; exceptions of other kinds reach the caller.
    /// </summary>
    private static void Examine(string file, ContentReport report, string figure, Func<IEnumerable<string>> faults)
    {
        report.Count(figure);
        try
        {
            foreach (string fault in faults())
                report.Fail(file, fault);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or FormatException)
        {
            report.Fail(file, failure.Message);
        }
    }
}

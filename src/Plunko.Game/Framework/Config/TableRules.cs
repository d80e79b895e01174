using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Game.Framework;

/// <summary>
/// The rules that the game relies on a table to keep, whoever wrote it. The loader refuses a patched table that breaks
/// one, and the content check holds the shipped tables to them.
/// </summary>
public static class TableRules
{
    private const int MaxHitPoints = 99;

    /// <summary>Every broken rule of a table, each one line; none for a sound table.</summary>
    /// <param name="hasMap">Whether a level map of that name can be had: shipped, patched or on the asset host.</param>
    public static List<string> FaultsOf<T>(IReadOnlyList<T> rows, Func<string, bool> hasMap) where T : ConfigModel
    {
        var faults = new List<string>();
        if (rows.Count == 0)
            faults.Add("has no rows");
        faults.AddRange(rows.CountBy(row => row.Id).Where(id => id.Value > 1).Select(id => $"has row {id.Key} more than once"));
        foreach (var row in rows)
            faults.AddRange(row.Faults(hasMap).Select(fault => $"row {row.Id} {fault}"));
        if (rows is IReadOnlyList<DungeonModel> levels)
            faults.AddRange(BreaksInTheCampaign(levels));
        return faults;
    }

    /// <summary>
    /// The campaign starts at its first level and a win opens the level that follows: one that is missing would be opened
    /// and become the player's furthest level, with nothing on the map to play, and one already reached opens nothing, so
    /// that the player could go no further.
    /// </summary>
    private static IEnumerable<string> BreaksInTheCampaign(IReadOnlyList<DungeonModel> levels)
    {
        var byId = levels.ToLookup(level => level.Id);
        if (levels.Count > 0 && !byId.Contains(LevelIds.First))
            yield return $"has no level {LevelIds.First}, where the campaign starts";
        foreach (var level in levels.Where(level => level.Next > 0 && !byId.Contains(level.Next)))
            yield return $"row {level.Id} is followed by level {level.Next}, which is missing";

        var reached = new HashSet<int>();
        for (var level = byId[LevelIds.First].LastOrDefault(); level != null && reached.Add(level.Id); level = byId[level.Next].LastOrDefault())
        {
            if (reached.Contains(level.Next))
                yield return $"row {level.Id} is followed by level {level.Next}, which the campaign has already reached";
        }
    }

    /// <summary>
    /// Every broken rule of a table from the asset host, with the rules of the campaign's levels weighed against the maps
    /// that they may be played on: their own, and from the second level on any map of the pools of the adaptive
    /// difficulty. A map that is not at hand is not weighed.
    /// </summary>
    /// <param name="others">The rows of the other tables that it is weighed on; those at hand when absent.</param>
    public static async Task<List<string>> FaultsOfPatch<T>(IReadOnlyList<T> rows, TablesToCome? others = null)
        where T : ConfigModel
    {
        others ??= TablesToCome.AtLoad;
        var faults = FaultsOf(rows, Service.Loader.CanHave);
        if (faults.Count > 0)
            return faults;

        if (rows is IReadOnlyList<DungeonModel> levels)
        {
            var pool = (await others.Pool()).Select(entry => entry.MapCfg).Distinct().ToList();
            faults.AddRange(await FaultsOnMaps(levels, level => level.TakesPoolMaps ? level.Maps.Concat(pool) : level.Maps,
                PhysicsMgr.FactsAtHand, "row"));
        }
        else if (rows is IReadOnlyList<DungeonMapPoolModel> entries)
        {
            var pool = entries.Select(entry => entry.MapCfg).Distinct().ToList();
            faults.AddRange(await FaultsOnMaps(await others.Levels(), level => level.TakesPoolMaps ? pool : [],
                PhysicsMgr.FactsAtHand, "level"));
        }

        return [.. faults.Distinct()];
    }

    /// <summary>
    /// A fault for each rule of a campaign level in play that a new copy of a map would break, where the level may be
    /// played on that map: its own, or from the second level on one of the pool in play.
    /// </summary>
    public static Task<List<string>> FaultsOfLevelsOn(string mapName, MapFacts facts)
    {
        var pool = Config.DungeonMapPool.All.Select(entry => entry.MapCfg).Distinct().ToList();
        return FaultsOnMaps(Config.Dungeons.All, level => level.TakesPoolMaps ? level.Maps.Concat(pool) : level.Maps,
            map => Task.FromResult(map == mapName ? facts : null), "level");
    }

    /// <summary>A fault for each rule of a level that cannot be kept on a map that it may be played on.</summary>
    /// <param name="mapsOf">The maps that a level may be played on.</param>
    /// <param name="factsOf">The balls and pockets of a map, null when it is not known.</param>
    /// <param name="named">What a level is called in a fault: a row of the table at hand, or a level of another.</param>
    public static async Task<List<string>> FaultsOnMaps(IReadOnlyList<DungeonModel> levels,
        Func<DungeonModel, IEnumerable<string>> mapsOf, Func<string, Task<MapFacts?>> factsOf, string named)
    {
        var faults = new List<string>();
        var known = new Dictionary<string, MapFacts?>();
        foreach (var level in levels.Where(level => level.Balls.Count > 0 || level.ValidPockets.Count > 0))
        {
            foreach (string map in mapsOf(level).Where(map => map.Length > 0).Distinct())
            {
                if (!known.TryGetValue(map, out var facts))
                    known[map] = facts = await factsOf(map);
                if (facts != null)
                    faults.AddRange(level.FaultsOn(map, facts).Select(fault => $"{named} {level.Id} {fault}"));
            }
        }

        return faults;
    }

    /// <summary>
    /// A level is lost before its first shot without a hit point. Above the cap the heart count no longer fits its two
    /// digits, and the win's count-down, a tenth of a second for each hit point left, would keep the player waiting.
    /// </summary>
    public static IEnumerable<string> HitPoints(int hp) =>
        hp is < 1 or > MaxHitPoints ? [$"has Hp {hp}, where a level needs 1 to {MaxHitPoints}"] : [];

    /// <summary>A fault for each of the figures that is below zero, which would pay where it should cost.</summary>
    public static IEnumerable<string> Negative(params (string Name, int Value)[] figures) =>
        figures.Where(figure => figure.Value < 0).Select(figure => $"has a negative {figure.Name}");

    /// <summary>A fault for each text that the table is read by as a point "x,y" and is none; an empty one names none.</summary>
    public static IEnumerable<string> NoPoint(params (string Name, string Text)[] points) =>
        points.Where(point => point.Text.Length > 0 && !IsPoint(point.Text))
            .Select(point => $"has a {point.Name} \"{point.Text}\" that is no point");

    /// <summary>A fault for each map that is named by none: the level would open onto nothing.</summary>
    public static IEnumerable<string> Unnamed(params (string Name, string Map)[] maps) =>
        maps.Where(map => map.Map.Length == 0).Select(map => $"has no map in {map.Name}");

    /// <summary>A fault for each named map that cannot be had; an empty name names none.</summary>
    public static IEnumerable<string> Missing(Func<string, bool> hasMap, params string[] maps) =>
        maps.Where(map => map.Length > 0 && !hasMap(map)).Select(map => $"names a map \"{map}\" that does not exist");

    /// <summary>The text reads as the point "x,y" that the battle takes it for.</summary>
    public static bool IsPoint(string text)
    {
        try
        {
            var point = GameDefine.stringToV2(text);
            return float.IsFinite(point.X) && float.IsFinite(point.Y);
        }
        catch (FormatException)
        {
            return false;
        }
    }
}

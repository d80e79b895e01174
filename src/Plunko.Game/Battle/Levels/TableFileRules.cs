using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>
/// The rules that the table relies on a table file to keep, whoever wrote it. A table file from the asset host that breaks
/// one is never stored, a stored one gives way to the shipped file, and the content check holds the shipped files to them.
/// </summary>
public static class TableFileRules
{
    /// <summary>
    /// In scene units: two cushion ends nearer than this are one corner, as the table's picture reads them, and a cushion
    /// must be longer, since one without a length has no side for a ball to meet.
    /// </summary>
    public const float CornerTolerance = 0.001f;

    // The verdict on the text of each table file last read, so that a refused patch is logged once and not read again.
    private static readonly Dictionary<string, (string Text, bool IsSound)> Verdicts = [];

    /// <summary>Every broken rule of a table file.</summary>
    /// <param name="json">The file's text.</param>
    /// <param name="tableName">Names the file in a fault.</param>
    /// <returns>Each fault in a line; none for a sound table.</returns>
    public static List<string> FaultsOf(string? json, string tableName)
    {
        battleCommonConfig table;
        try
        {
            table = LevelFiles.ParseTable(json, tableName);
        }
        catch (InvalidDataException failure)
        {
            return [failure.Message];
        }

        return [.. MapRules.Unbounded(json!), .. OfCushions(table.wall), .. OfPockets(table.pocket, table.wall)];
    }

    /// <summary>
    /// The text of the table file that a level is played on: the stored patch when there is one that keeps the rules, else
    /// the shipped file. Null when there is neither.
    /// </summary>
    public static string? Playable(string tableName)
    {
        string? latest = Service.Loader.LoadString(tableName, AssetLoadType.LatestLocal);
        if (latest == null || !Service.Asset.HasPatchUpdate(tableName) || IsSound(latest, tableName))
            return latest;
        return Service.Loader.LoadString(tableName, AssetLoadType.Local);
    }

    private static bool IsSound(string stored, string tableName)
    {
        if (Verdicts.TryGetValue(tableName, out var verdict) && verdict.Text == stored)
            return verdict.IsSound;

        // An earlier build stored whatever the asset host sent.
        var faults = FaultsOf(stored, tableName);
        if (faults.Count > 0)
        {
            // A level that only the host has has no shipped table, and then it cannot be played.
            string instead = Service.Loader.LoadString(tableName, AssetLoadType.Local) == null
                ? "and no table file of that name ships with the game"
                : "the shipped table stands in";
            Log.Error($"TableFileRules, the patch of {tableName} is refused, {instead}: {string.Join("; ", faults)}");
        }

        Verdicts[tableName] = (stored, faults.Count == 0);
        return faults.Count == 0;
    }

    /// <summary>
    /// The cushions run in closed loops, one after another in the file: each begins where the one before it ends, and the
    /// last of a loop ends where the loop's first begins. A cushion out of line would leave a gap that balls run through.
    /// </summary>
    private static IEnumerable<string> OfCushions(List<battleWall> cushions)
    {
        Vector2? loopStart = null;
        for (int i = 0; i < cushions.Count; i++)
        {
            Vector2 begin = cushions[i].beginPos.XY(), end = cushions[i].endPos.XY();
            if (Planar.IsNear(begin, end, CornerTolerance))
                yield return $"has a cushion {i} without a length";

            loopStart ??= begin;
            if (Planar.IsNear(end, loopStart.Value, CornerTolerance))
                loopStart = null;
            else if (i + 1 == cushions.Count || !Planar.IsNear(end, cushions[i + 1].beginPos.XY(), CornerTolerance))
                yield return $"has a gap in its cushions after cushion {i}";
        }
    }

    /// <summary>
    /// A pocket takes a ball that touches its sensor, and the ball then drops into its hole, between its jaws. A pocket
    /// without a size takes nothing, and one whose sensor reaches beyond its hole, or whose hole is wider than the mouth
    /// between its jaws, takes balls from the cloth, perhaps every ball before a shot; the jaws are ends of cushions, so
    /// that the mouth is where the cushions leave it open.
    /// </summary>
    private static IEnumerable<string> OfPockets(List<battlePocket> pockets, List<battleWall> cushions)
    {
        foreach (var pocket in pockets)
        {
            Vector2 jaw1 = pocket.border11, jaw2 = pocket.border21;
            if (!(pocket.radius > 0) || !(pocket.centerRadius > 0))
                yield return $"has a pocket {pocket.pocketId} without a size";
            else if (Planar.Distance(pocket.pos.XY(), pocket.center.XY()) + pocket.radius > pocket.centerRadius + CornerTolerance)
                yield return $"has a pocket {pocket.pocketId} whose sensor reaches beyond its hole";
            else if (JawsOf(pocket).Any(jaw => !IsCushionEnd(cushions, jaw)))
                yield return $"has a pocket {pocket.pocketId} whose jaws are no ends of cushions";
            else if (2 * pocket.centerRadius > Planar.Distance(jaw1, jaw2) + CornerTolerance)
                yield return $"has a pocket {pocket.pocketId} whose hole is wider than its mouth";
        }
    }

    private static bool IsCushionEnd(List<battleWall> cushions, Vector2 point) =>
        cushions.Exists(cushion => Planar.IsNear(cushion.beginPos.XY(), point, CornerTolerance));

    private static IEnumerable<Vector2> JawsOf(battlePocket pocket)
    {
        Vector2[] jaws = [pocket.border11, pocket.border12, pocket.border21, pocket.border22];
        return pocket.IsMiddle ? [.. jaws, pocket.border31, pocket.border32, pocket.border41, pocket.border42] : jaws;
    }
}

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

    // Below this a rotation cannot be made a unit in floats.
    private const float MinRotation = 1e-6f;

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

        List<string> cushionFaults = [.. OfCushions(table.wall)];
        return
        [
            .. MapRules.Unbounded(json!), .. cushionFaults, .. cushionFaults.Count == 0 ? OfLoops(table) : [],
            .. OfPockets(table.pocket, table.wall), .. OfCameras(table), .. OfAreas(table),
        ];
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
    /// The table's picture lays its cloth inside the first loop and its rails on the outer side of each loop, from the
    /// cushions between the pockets: an outline that runs the wrong way or holds no other loop, or a loop that is all pocket
    /// jaws, would draw a table that is not the one played, or none at all.
    /// </summary>
    private static IEnumerable<string> OfLoops(battleCommonConfig table)
    {
        var plan = new TablePlan(table);
        var (outline, islands) = (plan.Walls[0], plan.Walls[1..]);
        if (!(SignedArea(outline) > 0))
            yield return "has an outline that does not run anticlockwise";
        foreach (var (i, island) in islands.Index())
        {
            if (!(SignedArea(island) < 0))
                yield return $"has an island {i + 1} that does not run clockwise";
            if (!Array.TrueForAll(island, point => IsInside(outline, point)))
                yield return $"has a loop {i + 1} outside its outline";
        }

        if (plan.Frame.Length == 0 || Array.Exists(plan.Islands, island => island.Length == 0))
            yield return "has a loop of cushions that is all pocket jaws";
    }

    /// <summary>
    /// A camera is turned by its rotation made a unit: one without a length turns it nowhere, and the close-up or the
    /// replay would show nothing. An oval without a size puts the replay's cameras nowhere.
    /// </summary>
    private static IEnumerable<string> OfCameras(battleCommonConfig table)
    {
        battleCamera[] cameras = [.. table.pocket.Select(pocket => pocket.camera), .. table.innerOval.camList,
            .. table.outterOval.camList, table.eighthCamera];
        if (Array.Exists(cameras, camera => !(camera.rotation.Length() > MinRotation)))
            yield return "has a camera whose rotation has no length";
        if (new[] { table.innerOval, table.outterOval }.Any(oval => !(oval.topLength > 0) || !(oval.rightLength > 0)))
            yield return "has a camera oval without a size";
    }

    /// <summary>
    /// The white ball in hand is kept within the safe area, and a potted one is put back on a recover line: either off the
    /// cloth, or a recover line on a pocket's sensor, puts the white ball where it cannot be played.
    /// </summary>
    private static IEnumerable<string> OfAreas(battleCommonConfig table)
    {
        if (!table.safeArea.TrueForAll(area => MapRules.IsOnCloth(table.wall, area.point1) && MapRules.IsOnCloth(table.wall, area.point2)))
            yield return "has a safe area off the cloth";
        foreach (var line in table.recoverArea ?? [])
        {
            foreach (var end in new[] { line.beginPos.XY(), line.endPos.XY() })
            {
                if (!MapRules.IsOnCloth(table.wall, end)
                    || table.pocket.Exists(pocket => Planar.Distance(end, pocket.pos.XY()) <= pocket.radius))
                {
                    yield return "has a recover line off the cloth or in a pocket";
                    yield break;
                }
            }
        }
    }

    // Twice the area that a loop encloses: positive when it runs anticlockwise.
    private static float SignedArea(Vector2[] loop) =>
        loop.Select((point, i) => Planar.Cross(point, loop[(i + 1) % loop.Length])).Sum();

    private static bool IsInside(Vector2[] loop, Vector2 point) =>
        MapRules.IsOnCloth([.. loop.Select((from, i) => new battleWall { beginPos = from.WithZ(0), endPos = loop[(i + 1) % loop.Length].WithZ(0) })], point);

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

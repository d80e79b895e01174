using Plunko.Dev.Shots;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;
using static System.FormattableString;

namespace Plunko.Dev.Soak;

/// <summary>
/// What a table and its balls must be for a level to be played on them, worked out from the table itself and the sizes of
/// the shipped balls, never from what a case changed. Each test is written so that a NaN fails it.
/// </summary>
public static class TableJudge
{
    // Cushions meet end to end; the shipped tables write their corners to a tenth of a millimetre.
    private const float JointTolerance = 1e-4f;

    // How far touching balls, a rack, may overlap, and a ball press into a cushion: a hundredth of a ball's radius.
    private const float TouchShare = 0.01f;

    /// <summary>The smallest and largest radius that a shipped map gives a ball, in file units.</summary>
    public static (float Least, float Most) ShippedRadii { get; } = RadiiOf(Repository.ContentFolder);

    /// <summary>Every fault of a table that no level can be played on: numbers that are none, cushions that leave a gap, no pocket.</summary>
    public static IEnumerable<string> OfTable(battleConfig table)
    {
        var ends = table.wall.SelectMany(wall => new[] { wall.beginPos.XY(), wall.endPos.XY() })
            .Concat(table.safeArea.SelectMany(area => new[] { area.point1, area.point2, area.normal }))
            .Concat((table.recoverArea ?? []).SelectMany(wall => new[] { wall.beginPos.XY(), wall.endPos.XY() }));
        if (!ends.All(IsFinite))
            yield return "the table has a cushion or an area at a point that is no number";

        // Closed loops: every cushion's end is where one begins, and every beginning where one ends.
        var begins = table.wall.ConvertAll(wall => wall.beginPos.XY());
        var finishes = table.wall.ConvertAll(wall => wall.endPos.XY());
        if (table.wall.Count < 3 || !begins.All(point => finishes.Exists(end => Planar.IsNear(point, end, JointTolerance)))
            || !finishes.All(point => begins.Exists(begin => Planar.IsNear(point, begin, JointTolerance))))
            yield return "the table's cushions do not close";

        if (table.pocket.Count == 0)
            yield return "the table has no pocket";
        foreach (var pocket in table.pocket)
        {
            bool isSound = IsFinite(pocket.pos.XY()) && IsFinite(pocket.center.XY()) && pocket.radius > 0 && pocket.centerRadius > 0
                && float.IsFinite(pocket.radius) && float.IsFinite(pocket.centerRadius)
                && new[] { pocket.border11, pocket.border12, pocket.border21, pocket.border22 }.All(IsFinite);
            if (!isSound)
                yield return $"pocket {pocket.pocketId} has no place or size";
        }

        foreach (var id in table.pocket.CountBy(pocket => pocket.pocketId).Where(id => id.Value > 1))
            yield return $"the table has pocket {id.Key} more than once";
    }

    /// <summary>Every fault of balls as they lie on a table, by id, with the map's record of each.</summary>
    /// <param name="scale">What the table multiplies a map's radius by.</param>
    public static IEnumerable<string> OfBalls(battleConfig table, IReadOnlyDictionary<int, Vector2> layout, float scale)
    {
        var records = table.ball.ToDictionary(ball => ball.id, ball => ball.radius);
        if (!layout.ContainsKey(0))
            yield return "there is no white ball on the table";

        var (least, most) = ShippedRadii;
        foreach (var (id, pos) in layout)
        {
            float radius = records.GetValueOrDefault(id) * scale;
            if (!GameDefine.ballPrefabDict.ContainsKey(id))
                yield return $"ball {id} is no ball of the game";
            if (!(records.GetValueOrDefault(id) >= least && records.GetValueOrDefault(id) <= most))
                yield return Invariant($"ball {id} has a radius {records.GetValueOrDefault(id)}, where the game's balls have {least} to {most}");

            float depth = radius - ShotAudit.CushionClearance(table, pos);
            if (!(depth <= TouchShare * radius))
                yield return Invariant($"ball {id} lies {depth} deep in a cushion or off the cloth, at {pos}");

            foreach (var (other, otherPos) in layout.Where(ball => ball.Key > id))
            {
                float overlap = radius + records.GetValueOrDefault(other) * scale - Planar.Distance(pos, otherPos);
                if (!(overlap <= TouchShare * radius))
                    yield return Invariant($"balls {id} and {other} overlap by {overlap}");
            }
        }
    }

    /// <summary>A map as stored, laid on its table as stored: the faults of one that no level can be played on.</summary>
    /// <param name="scale">What the table multiplies a map's radius by: a campaign level's, unless the map is a match's.</param>
    public static IEnumerable<string> OfMap(battleConfig level, battleCommonConfig table, float scale = GameDefine.G_fStaticBallScaleOriValue)
    {
        level.UseTable(table);
        var layout = new Dictionary<int, Vector2>();
        foreach (var ball in level.ball)
        {
            if (!layout.TryAdd(ball.id, ball.pos.XY()))
                return [$"has ball {ball.id} more than once"];
        }

        return OfTable(level).Concat(OfBalls(level, layout, scale));
    }

    private static bool IsFinite(Vector2 point) => float.IsFinite(point.X) && float.IsFinite(point.Y);

    private static (float, float) RadiiOf(string contentFolder)
    {
        var radii = Directory.EnumerateFiles(Path.Combine(contentFolder, "levels"), "*.txt")
            .SelectMany(file => LevelFiles.ParseLevel(FileUtility.ReStrEncryption(File.ReadAllText(file).Trim()), file).ball)
            .Select(ball => ball.radius)
            .ToList();
        return (radii.Min(), radii.Max());
    }
}

using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>
/// The joinery of a table, worked back from the walls and pockets of its file. The table's centre is the origin.
/// </summary>
public sealed class TablePlan
{
    private const float Tolerance = 0.001f;

    /// <summary>In hole radii: a wall with both ends so near a hole's centre is part of that pocket.</summary>
    private const float PocketReach = 2;

    private readonly List<battlePocket> pockets;

    public TablePlan(battleCommonConfig table)
    {
        pockets = table.pocket;
        Walls = [.. Loops(table.wall)];
        RailJoint[][] frames = [.. Walls.Select(Joints)];
        (Frame, Islands) = (frames[0], frames[1..]);
    }

    /// <summary>The closed loops that the balls meet; the outline comes first.</summary>
    public Vector2[][] Walls { get; }

    /// <summary>The joints round the outside, anticlockwise.</summary>
    public RailJoint[] Frame { get; }

    public RailJoint[][] Islands { get; }

    public IEnumerable<RailJoint> Pockets => Frame.Where(joint => joint.Pocket != null);

    /// <summary>Each rail of a frame as the joints at its two ends.</summary>
    public static IEnumerable<(RailJoint From, RailJoint To)> Spans(RailJoint[] frame) =>
        frame.Select((joint, i) => (joint, frame[(i + 1) % frame.Length]));

    /// <summary>The text of the table's file that the table is played on, or null when there is no such table.</summary>
    public static string? FileOf(string index) => TableFileRules.Playable($"common{index}");

    public static TablePlan Of(string index) => Of(index, FileOf(index));

    /// <param name="file">The text of the table's file, as <see cref="FileOf"/> gives it.</param>
    public static TablePlan Of(string index, string? file) => new(LevelFiles.ParseTable(file, $"common{index}"));

    private static IEnumerable<Vector2[]> Loops(List<battleWall> walls)
    {
        List<Vector2> loop = [];
        foreach (var wall in walls)
        {
            loop.Add(wall.beginPos.XY());
            if (wall != walls[^1] && !Planar.IsNear(wall.endPos.XY(), loop[0], Tolerance))
                continue;
            yield return [.. loop];
            loop.Clear();
        }
    }

    /// <summary>Where the lines of two cushions cross, or halfway between two that are in line.</summary>
    private static Vector2 Corner(Vector2 a, Vector2 end, Vector2 start, Vector2 b)
    {
        var (arriving, leaving) = (Planar.Normalize(end - a), Planar.Normalize(b - start));
        float turn = Planar.Cross(arriving, leaving);
        return MathF.Abs(turn) < 0.01f ? (end + start) / 2 : end + arriving * (Planar.Cross(start - end, leaving) / turn);
    }

    private battlePocket? PocketOf(Vector2 from, Vector2 to) => pockets.Find(pocket =>
        MathF.Max(Planar.Distance(from, pocket.center.XY()), Planar.Distance(to, pocket.center.XY()))
            < PocketReach * pocket.centerRadius);

    private RailJoint[] Joints(Vector2[] loop)
    {
        int[] cushions = [.. Enumerable.Range(0, loop.Length).Where(i => PocketOf(At(i), At(i + 1)) == null)];
        Rail[] rails = [.. cushions.Select((i, n) => new Rail(
            CornerBetween(Cyclic(cushions, n - 1), i),
            CornerBetween(i, Cyclic(cushions, n + 1)),
            [.. Jaw(i, -1).Reverse(), At(i), At(i + 1), .. Jaw(i + 1, 1)]))];
        return [.. cushions.Select((i, n) => new RailJoint(Cyclic(rails, n - 1), rails[n], PocketOf(At(i - 1), At(i))))];

        Vector2 At(int i) => Cyclic(loop, i);

        Vector2 CornerBetween(int before, int after) => Corner(At(before), At(before + 1), At(after), At(after + 1));

        // From a cushion's end into the pocket, as far as the rim of the hole.
        IEnumerable<Vector2> Jaw(int i, int step)
        {
            while (PocketOf(At(i), At(i + step)) is { } pocket
                && Planar.Distance(At(i), pocket.center.XY()) > pocket.centerRadius + Tolerance)
            {
                yield return At(i += step);
            }
        }
    }

    private static T Cyclic<T>(T[] items, int i) => items[(i % items.Length + items.Length) % items.Length];
}

/*
 * Draws the figures that LayoutComposer places on a table. The composer walks through the list in
 * turn, calls a motif with a ball budget and a Random, and moves the result to an anchor of its
 * own, which is why figures are centred near the origin. Centred supplies offsets balanced round
 * zero, and Rows and Doubled build on it or repeat a figure. The random source is shared with the
 * caller, so adding, dropping or reordering a draw changes whatever is drawn from it afterwards.
 */
using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>
/// The figures that layouts are composed from. Each is drawn round the origin with at most the given number of balls.
/// One that needs more to be recognisable draws nothing.
/// </summary>
internal static class Motifs
{
    /// <summary>Campaign balls this far apart all but touch.</summary>
    private const float Tight = 0.084f;

    /// <summary>
    /// May return fewer balls than the budget. An empty figure makes the composer drop that sketch
    /// and try again.
    /// </summary>
    public delegate IEnumerable<Vector2> Motif(int most, Random random);

    /// <summary>
    /// In the order in which a pool takes turns with them; letters come up most often, as they differ the most.
    /// </summary>
    public static IReadOnlyList<Motif> All { get; } =
        [Line, Glyphs.Draw, Arc, Triangle, Twins, Glyphs.Draw, Ring, Chevron, Wave, Glyphs.Draw, Diamond, Grid, Star, Spiral];

    /// <summary>
    /// A value listed twice is twice as likely: of 0, 90, 90, 55, 125 the 90 comes up two times in
    /// five. An empty list throws.
    /// </summary>
    public static T OneOf<T>(this Random random, params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

    public static IEnumerable<Vector2> Line(int most, Random random)
    {
        int count = Math.Min(most, random.OneOf(5, 7, 9));
        var step = Planar.Direction(random.OneOf(0, 90, 90, 55, 125)) * random.OneOf(0.13f, 0.17f, 0.22f, 0.3f, 0.38f, 0.76f);
        return Centred(count).Select(i => step * i);
    }

    public static IEnumerable<Vector2> Arc(int most, Random random)
    {
        if (most < 3)
            return [];

        int count = Math.Min(most, 9);
        float radius = random.OneOf(0.26f, 0.34f, 0.42f), facing = random.OneOf(90, 270);
        // Nine balls have eight gaps, so 120 degrees gives steps of 15. The check above keeps the
        // divisor at 2 or more.
        float step = random.OneOf(120f, 150f, 190f) / (count - 1);
        // Taking off half the facing direction moves the circle's centre back, so the middle ball
        // lies half a radius from the origin and the figure is roughly centred.
        return Centred(count).Select(i => (Planar.Direction(facing + step * i) - Planar.Direction(facing) / 2) * radius);
    }

    private static IEnumerable<Vector2> Ring(int most, Random random)
    {
        // The hub is paid for from the budget: of 7 balls, at most 6 are left for the rim.
        bool hasHub = most > 5 && random.OneOf(true, false);
        int count = Math.Min(hasHub ? most - 1 : most, random.OneOf(6, 8, 12));
        var size = new Vector2(1, random.OneOf(1, 1, 1.4f)) * random.OneOf(0.16f, 0.24f, 0.32f, 0.4f);
        // Divides by the count, not by one less, because the ring closes: six balls stand 60
        // degrees apart before any stretching.
        var rim = Enumerable.Range(0, count).Select(i => Planar.Direction(270 + 360f * i / count) * size);
        return hasHub ? rim.Append(Vector2.Zero) : rim;
    }

    private static IEnumerable<Vector2> Chevron(int most, Random random)
    {
        bool isDouble = most >= 10;
        // A chevron has two arms and a tip, so 2 * arm + 1 balls. A budget of 9 gives one with
        // arms of 4; a budget of 10 gives two of 5 balls, with arms of 2.
        int arm = Math.Min(((isDouble ? most / 2 : most) - 1) / 2, 4);
        var step = new Vector2(random.OneOf(0.09f, 0.12f, 0.18f), random.OneOf(0.1f, 0.14f, -0.1f, -0.14f));
        var one = Centred(2 * arm + 1).Select(i => new Vector2(i, MathF.Abs(i) - arm / 2f) * step);
        return isDouble ? Doubled(one, new Vector2(0, 0.13f)) : one;
    }

    private static IEnumerable<Vector2> Triangle(int most, Random random)
    {
        // The largest full triangle within the budget: 12 balls allow 4 rows, which use 10. A
        // budget of 0 would throw, so callers must pass at least 1.
        int rows = Enumerable.Range(1, 5).Last(count => count * (count + 1) / 2 <= most);
        return Rows([.. Enumerable.Range(1, rows)], random);
    }

    private static IEnumerable<Vector2> Diamond(int most, Random random)
    {
        // Must stay sorted by ball count (1, 4, 7, 9, 11, 13, 14), because the last shape that
        // fits is taken as the largest.
        int[][] shapes = [[1], [1, 2, 1], [2, 3, 2], [1, 2, 3, 2, 1], [3, 2, 1, 2, 3], [1, 4, 3, 4, 1], [2, 3, 4, 3, 2]];
        return Rows(shapes.Last(rows => rows.Sum() <= most), random);
    }

    private static IEnumerable<Vector2> Grid(int most, Random random)
    {
        // Limiting the columns to half the budget leaves room for a second row from 2 balls up,
        // and the floor of 1 avoids dividing by zero. With 7 balls and 3 columns there are 2 rows,
        // so 6 balls.
        int columns = Math.Min(random.OneOf(2, 3, 4), Math.Max(most / 2, 1)), rows = Math.Min(most / columns, 6);
        var gap = new Vector2(random.OneOf(0.16f, 0.24f, 0.4f, 0.7f), random.OneOf(0.16f, 0.22f));
        return Centred(rows).SelectMany(y => Centred(columns).Select(x => new Vector2(x, y) * gap));
    }

    private static IEnumerable<Vector2> Wave(int most, Random random)
    {
        if (most < 6)
            return [];

        float swing = random.OneOf(0.14f, -0.14f, 0.24f, -0.24f), rise = random.OneOf(0.09f, 0.11f, 0.14f);
        float turn = random.OneOf(45, 60, 90);
        // Sideways the balls follow a sine while they climb evenly: seven balls at 90 degrees a
        // step stand at 1, 0, -1, 0, 1, 0, -1 times the swing.
        return Centred(Math.Min(most, 13)).Select(i => new Vector2(Planar.Direction(turn * i).Y * swing, rise * i));
    }

    private static IEnumerable<Vector2> Star(int most, Random random)
    {
        if (most < 4)
            return [];

        // One ball is kept for the hub. With 10 balls and 4 arms, each arm gets 9 / 4 = 2, so the
        // star uses 9.
        int arms = Math.Min(random.OneOf(3, 4, 4, 5, 6), most - 1), length = Math.Min((most - 1) / arms, 3);
        // The second choice turns the star by half the angle between arms: with four arms, 45
        // degrees makes a plus into a cross.
        float gap = random.OneOf(0.11f, 0.14f, 0.19f), turn = 90 + random.OneOf(0, 180f / arms);
        var rays = Enumerable.Range(0, arms).Select(arm => Planar.Direction(turn + 360f * arm / arms) * gap);
        return rays.SelectMany(ray => Enumerable.Range(1, length).Select(i => ray * i)).Append(Vector2.Zero);
    }

    private static IEnumerable<Vector2> Spiral(int most, Random random)
    {
        if (most < 9)
            yield break;

        float step = random.OneOf(0.12f, 0.14f), pitch = random.OneOf(0.03f, 0.038f), angle = 0;
        var mirror = new Vector2(random.OneOf(1, -1), random.OneOf(1, -1));
        for (int i = 0; i < most; i++)
        {
            float radius = 0.1f + pitch * angle;
            yield return Planar.Rotate(Vector2.UnitY, angle) * radius * mirror;
            // Dividing by the radius keeps neighbours about one step apart along the curve,
            // although it widens. From radius 0.1, a step of 0.12 turns 1.2 radians; with a pitch
            // of 0.03 the next radius is 0.136.
            angle += step / radius;
        }
    }

    private static IEnumerable<Vector2> Twins(int most, Random random)
    {
        if (most < 2)
            return [];

        // Half the budget goes to each twin, so an odd ball is left over. A half too small for the
        // chosen figure gives none, and the pair is empty too.
        var one = random.OneOf<Motif>(Triangle, Diamond, Ring, Arc)(most / 2, random).ToList();
        var apart = random.OneOf(new Vector2(0.26f, 0), new Vector2(0, 0.42f), new Vector2(0.2f, 0.34f));
        // Twins side by side mirror each other left to right; other pairs are turned half round
        // the origin. With an offset of 0.26, a spot at (0.1, 0.05) gives (0.36, 0.05) and (-0.36,
        // 0.05).
        var flip = apart.Y == 0 ? new Vector2(-1, 1) : -Vector2.One;
        return [.. one.Select(spot => spot + apart), .. one.Select(spot => (spot + apart) * flip)];
    }

    /// <summary>Rows of balls packed like a rack.</summary>
    private static IEnumerable<Vector2> Rows(int[] lengths, Random random)
    {
        // The factor 0.87 is about half the square root of 3, which sets neighbours in adjoining
        // rows as far apart as those within a row; the negative one turns the figure upside down.
        var gap = new Vector2(1, random.OneOf(0.87f, 0.87f, -0.87f)) * random.OneOf(Tight, 0.13f, 0.18f, 0.24f);
        return Centred(lengths.Length).Zip(lengths, (y, length) => Centred(length).Select(x => new Vector2(x, y) * gap))
            .SelectMany(row => row);
    }

    private static IEnumerable<Vector2> Doubled(IEnumerable<Vector2> spots, Vector2 apart) =>
        spots.SelectMany(spot => new[] { spot + apart, spot - apart });

    /// <summary>
    /// Three give -1, 0, 1 and four give -1.5, -0.5, 0.5, 1.5. Rows whose lengths differ by one
    /// therefore interlock by half a gap.
    /// </summary>
    private static IEnumerable<float> Centred(int count) => Enumerable.Range(0, count).Select(i => i - (count - 1) / 2f);
}

using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>
/// Composes layouts: a motif, then balls guarding pockets or a second motif. It remembers every layout and repeats none.
/// Spots are in file coordinates, the white ball's first.
/// </summary>
internal sealed class LayoutComposer
{
    private const int TriesPerMotif = 300;
    private const int Handful = 4;
    private const float LeastSpacing = 0.083f;

    /// <summary>What keeps the parts of a layout readable as separate figures.</summary>
    private const float FigureSpacing = 0.22f;

    /// <summary>Layouts are alike when their balls lie on average this near to the other's.</summary>
    private const float AlikeDistance = 0.06f;

    private readonly List<Vector2[]> made = [];
    private int turn;

    /// <summary>Compares the object balls, as they stand and mirrored, whatever the tables.</summary>
    public static bool AreAlike(Vector2[] a, Vector2[] b)
    {
        return a.Length == b.Length && (Gap(Vector2.One) < AlikeDistance || Gap(new Vector2(-1, 1)) < AlikeDistance);

        float Gap(Vector2 flip) => MathF.Max(MeanGap(a, b, flip), MeanGap(b, a, flip));

        static float MeanGap(Vector2[] from, Vector2[] to, Vector2 flip) =>
            from.Skip(1).Average(spot => to.Skip(1).Min(other => Planar.Distance(spot * flip, other)));
    }

    /// <summary>Takes a layout made elsewhere, unless it is like an earlier one.</summary>
    public bool TryAdd(Vector2[] layout)
    {
        if (made.Exists(earlier => AreAlike(earlier, layout)))
            return false;

        made.Add(layout);
        return true;
    }

    /// <summary>A layout of the wanted number of object balls, or of one fewer when that is more than a handful.</summary>
    public Vector2[] Compose(TableRoom room, int wanted, Predicate<Vector2[]> suits, Random random)
    {
        for (int skipped = 0; skipped < Motifs.All.Count; skipped++)
        {
            var motif = Motifs.All[turn++ % Motifs.All.Count];
            for (int i = 0; i < TriesPerMotif; i++)
            {
                if (Sketch(room, motif, wanted, random) is { } layout && suits(layout) && TryAdd(layout))
                    return layout;
            }
        }

        throw new InvalidOperationException($"No new layout of {wanted} balls fits table {room.Shape.Index}");
    }

    private static Vector2[]? Sketch(TableRoom room, Motifs.Motif motif, int wanted, Random random)
    {
        List<Vector2> spots = [];
        int guards = Math.Min(random.OneOf(0, 0, 2, 2, 4), (wanted - 1) / 2 * 2);
        if (!TryPlace(spots, Anchored(motif(wanted - guards, random), room, random), room))
            return null;

        int left = wanted - spots.Count;
        if (left >= 2 && !TryPlace(spots, Garnish(left, room, random), room))
            return null;

        var white = new Vector2(random.OneOf(0, 0, 0, -0.2f, 0.2f), random.OneOf(-0.4f, -0.55f, -0.7f, -0.8f));
        bool isComplete = spots.Count >= (wanted > Handful ? wanted - 1 : wanted) && TryPlace(spots, [white], room);
        return isComplete ? [white, .. spots[..^1]] : null;
    }

    private static IEnumerable<Vector2> Garnish(int count, TableRoom room, Random random) =>
        count < 3 || random.OneOf(true, true, false)
            ? Guards(count / 2, room, random)
            : Anchored(random.OneOf<Motifs.Motif>(Motifs.Line, Motifs.Arc)(count, random), room, random);

    /// <summary>Balls before the pockets, in pairs, left and right alike.</summary>
    private static IEnumerable<Vector2> Guards(int pairs, TableRoom room, Random random)
    {
        int[] leftPockets = [1, 3, 5];
        random.Shuffle(leftPockets);
        float distance = random.OneOf(0.17f, 0.22f, 0.3f);
        return leftPockets.Take(pairs).SelectMany(id => new[] { room.Before(id, distance), room.Before(id + 1, distance) });
    }

    private static IEnumerable<Vector2> Anchored(IEnumerable<Vector2> figure, TableRoom room, Random random)
    {
        var anchor = new Vector2(room.IsSymmetric ? 0 : random.Next(-6, 7), random.Next(-7, 18)) * 0.05f;
        return figure.Select(spot => spot + anchor);
    }

    private static bool TryPlace(List<Vector2> spots, IEnumerable<Vector2> figure, TableRoom room)
    {
        int earlier = spots.Count;
        foreach (var spot in figure)
        {
            if (!room.Fits(spot) || spots.Where((other, i) => Planar.Distance(spot, other) < Spacing(i)).Any())
                return false;
            spots.Add(spot);
        }

        return spots.Count > earlier;

        float Spacing(int index) => index < earlier ? FigureSpacing : LeastSpacing;
    }
}

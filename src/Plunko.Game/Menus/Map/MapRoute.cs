using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Menus;

/// <summary>
/// The road over one page of the map, in pixels from the page's bottom left corner. The scenery is drawn around it: after a
/// change here, run <c>content build scenery</c>.
/// </summary>
public sealed class MapRoute
{
    public const float PageHeight = 1104;
    public const int LevelsPerPage = Constants.DungeonListPageSize;

    /// <summary>How many pages have a landscape of their own; a longer campaign starts over with the first.</summary>
    public const int Landscapes = 20;

    private const int StepsPerBend = 16;
    private const int FirstLevelKnot = 2;

    // The road runs through all but the outer two, which make it cross the page's edges upright.
    private static readonly Vector2[] Knots =
    [
        new(318, -110), new(375, 0),
        new(318, 112), new(152, 186), new(162, 348), new(342, 402), new(526, 428),
        new(626, 566), new(488, 672), new(306, 690), new(142, 772), new(262, 896),
        new(368, 972), new(375, PageHeight), new(368, PageHeight + 132),
    ];

    private static readonly MapRoute[] Routes = [new(isMirrored: false), new(isMirrored: true)];

    private readonly float[] lengths;

    private MapRoute(bool isMirrored)
    {
        IsMirrored = isMirrored;
        Points = [.. Enumerable.Range(0, (Knots.Length - 3) * StepsPerBend + 1).Select(step => Place(Curve(step)))];
        lengths = new float[Points.Count];
        for (int i = 1; i < lengths.Length; i++)
            lengths[i] = lengths[i - 1] + Planar.Distance(Points[i - 1], Points[i]);
    }

    public bool IsMirrored { get; }
    public IReadOnlyList<Vector2> Points { get; }
    public float Length => lengths[^1];

    /// <summary>Where the sign with the landscape's name stands.</summary>
    public Vector2 Signpost => Place(new Vector2(584, 52));

    public static MapRoute Of(int pageIndex) => Routes[pageIndex % Routes.Length];

    public static string SceneryOf(int pageIndex) => $"map/page_{pageIndex % Landscapes + 1}";

    public static string NameOf(int pageIndex) => $"Map_Land{pageIndex % Landscapes + 1}";

    /// <summary>A spot on an unmirrored page, on this one.</summary>
    public Vector2 Place(Vector2 spot) => IsMirrored ? spot with { X = Screen.Width - spot.X } : spot;

    public Vector2 LevelAt(int index) => Points[StepOf(index)];

    /// <summary>The share of the road that lies before a level.</summary>
    public float ProgressAt(int index) => lengths[StepOf(index)] / Length;

    public Vector2 PointAt(float progress)
    {
        float way = progress * Length;
        int next = Math.Max(1, Array.FindIndex(lengths, length => length >= way));
        float share = (way - lengths[next - 1]) / (lengths[next] - lengths[next - 1]);
        return Planar.Lerp(Points[next - 1], Points[next], share);
    }

    private static int StepOf(int levelIndex) => (levelIndex + FirstLevelKnot - 1) * StepsPerBend;

    // A Catmull-Rom spline.
    private static Vector2 Curve(int step)
    {
        int bend = Math.Min(step / StepsPerBend, Knots.Length - 4);
        float t = (float)step / StepsPerBend - bend;
        var (a, b, c, d) = (Knots[bend], Knots[bend + 1], Knots[bend + 2], Knots[bend + 3]);
        return b + t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))) / 2;
    }
}

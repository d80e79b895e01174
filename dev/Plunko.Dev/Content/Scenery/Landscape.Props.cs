/*
 * Picks and places a landscape's props and returns them as SVG text, the litter apart from the
 * upright things. Landmarks and lamps take fixed spots first; random candidates then join one at a
 * time if they clear the route, the water, the landmarks and whatever already stands. Litter gets
 * no such test. Both draw on the same random source, so the order of calls and draws shapes the
 * picture.
 */
using Plunko.Game.Menus;

namespace Plunko.Dev.Content;

// What stands and lies in the landscape, clear of the road, the levels and each other.
public sealed partial class Landscape
{
    private const int Attempts = 200;
    private const int MostOfATallKind = 9;
    private const int MostOfALowKind = 5;
    private const float TallHeight = 86;
    private const int LitterCount = 110;
    private const float LandmarkHeight = 190;
    private const float LargestLandmarkScale = 1.6f;

    /// <summary>A level's ball with its stars and crown.</summary>
    private const float LevelRadius = 74;

    private const string Outlined = """stroke="#1B1433" stroke-opacity=".6" stroke-width="2.5" """;

    /// <summary>
    /// Spot i takes entry i of the land's landmarks, so that list must be at least as long as this
    /// one; its last entry floats on the pond.
    /// </summary>
    private static readonly Vector2[] Clearings = [new(574, 956), new(580, 348)];
    private static readonly Vector2[] LampSpots = [new(306, 168), new(444, 168), new(268, 868)];

    private string Litter()
    {
        var kinds = props.Take(land.Litter);
        return string.Concat(Enumerable.Range(0, LitterCount).Select(_ => Scattered(kinds, 0.7f, 1.15f).Svg));
    }

    private string Standing()
    {
        var kinds = props.Take(land.Landmarks);
        Prop[] landmarks = [.. Clearings.Select((spot, i) => Enlarged(kinds[i]) with { Foot = route.Place(spot) })];
        var lamp = props.Take("lamp #FFFFFF")[0];
        List<Prop> standing = [.. landmarks, .. LampSpots.Select(spot => lamp with { Foot = route.Place(spot) })];

        // The tall ones go first and are allowed more, or pebbles would take every gap.
        foreach (var kind in props.Take(land.Growth).OrderByDescending(kind => kind.Size.Y))
        {
            // Lazy on purpose: each candidate is tested against the standing props at that moment,
            // including those the loop below has just added. Made into a list first, props of one
            // kind could crowd each other.
            var fitting = Enumerable.Range(0, Attempts).Select(_ => Scattered([kind], 0.72f, 1.08f)).Where(prop =>
                HasRoom(prop) && !landmarks.Any(landmark => Hides(prop, landmark))
                && !standing.Exists(other => Crowds(prop, other)));
            foreach (var prop in fitting.Take(kind.Size.Y >= TallHeight ? MostOfATallKind : MostOfALowKind))
                standing.Add(prop);
        }

        // Joins only the final drawing, so it casts no shadow. Sorting by foot there paints nearer
        // props over farther ones.
        var afloat = kinds[^1] with { Foot = Pond + new Vector2(route.IsMirrored ? 74 : -74, 14) };
        return $"""
            <g fill="#140E40" opacity=".24">{string.Concat(standing.Select(prop => prop.Shadow))}</g>
            <g {Outlined}>
            {string.Join('\n', standing.Append(afloat).OrderBy(prop => prop.Foot.Y).Select(prop => prop.Svg))}
            </g>
            """;
    }

    /// <summary>
    /// Never shrinks: a prop 100 wide and 150 high gets 190 / 150, about 1.27, while one 200 high
    /// stays at 1.
    /// </summary>
    private static Prop Enlarged(Prop landmark) => landmark with
    {
        Scale = Math.Clamp(LandmarkHeight / MathF.Max(landmark.Size.Y, landmark.Size.X * 0.85f), 1, LargestLandmarkScale),
    };

    /// <summary>
    /// Y grows downwards, so this also turns away props standing behind the landmark, up to 0.7 of
    /// its height.
    /// </summary>
    private static bool Hides(Prop prop, Prop landmark) =>
        MathF.Abs(prop.Foot.X - landmark.Foot.X) < (landmark.Size.X + prop.Size.X * 0.7f) / 2
        && prop.Foot.Y > landmark.Foot.Y - landmark.Size.Y * 0.7f
        && prop.Foot.Y - prop.Size.Y < landmark.Foot.Y;

    // Depth counts for more than width, because things are seen at a slant.
    private static bool Crowds(Prop prop, Prop other) =>
        ((prop.Foot - other.Foot) * new Vector2(1, 1.15f)).Length() < (prop.Size.X + other.Size.X) * 0.42f + 6;

    private static bool IsInOval(Vector2 point, Vector2 middle, Vector2 radii) => ((point - middle) / radii).LengthSquared() < 1;

    private Prop Scattered(Prop[] kinds, float smallest, float largest) => kinds[random.Next(kinds.Length)] with
    {
        Foot = new Vector2(Between(-10, Width + 10), Between(CliffFoot + 24, IsCoast ? Shore - 30 : Height - 26)),
        Scale = Between(smallest, largest),
    };

    private bool HasRoom(Prop prop)
    {
        // Widening each oval by half the prop lets its middle stand for its whole body: 60 by 100
        // gives radii of 92 and 112 around a level.
        var reach = prop.Size / 2;
        return prop.Foot.Y - prop.Size.Y > CliffTop
            && !route.Points.Any(point => IsInOval(Flip(point), prop.Middle, reach + new Vector2(RoadWidth / 2 + 8)))
            && !Enumerable.Range(0, MapRoute.LevelsPerPage)
                .Any(level => IsInOval(Flip(route.LevelAt(level)), prop.Middle, reach + new Vector2(LevelRadius - 12)))
            && !IsInOval(prop.Middle, Pond, PondRadii + reach + new Vector2(8))
            && !IsInOval(prop.Middle, Spring - new Vector2(0, 20), new Vector2(74, 56) + reach)
            && !IsInOval(prop.Foot, Flip(route.Signpost), new Vector2(170, 60));
    }
}

/*
 * Paints one page of the map as an SVG string, in the colours of the page's own land and of the
 * land above it. Paint collects the layers from back to front, and each layer method returns
 * markup that goes over what came before. One random source, seeded by the page, feeds the jitter,
 * so a page repeats its shapes from build to build. An added, removed or reordered draw therefore
 * changes the shapes drawn after it.
 */
using Plunko.Game.Menus;
using static System.FormattableString;

namespace Plunko.Dev.Content;

/// <summary>
/// One page of the map as SVG (y down): a terrace with its road, under the cliff on which the next page lies. Nothing but
/// plain ground and the road touches the top and bottom edges, so that the pages join.
/// </summary>
public sealed partial class Landscape(int page, PropBox props)
{
    private const int Width = (int)Screen.Width;
    private const int Height = (int)MapRoute.PageHeight;
    private const int RoadWidth = 62;
    private const int CliffTop = 34;
    private const int CliffFoot = 116;
    private const int Shore = Height - 66;
    private const int CliffStep = 50;

    private static readonly Vector2 PondRadii = new(156, 54);

    private readonly Land land = Land.All[page];
    /// <summary>
    /// The last land has none above it, so the index stops at the end of the list and the cliff
    /// then takes that land's own colours.
    /// </summary>
    private readonly Land above = Land.All[Math.Min(page + 1, Land.All.Length - 1)];
    private readonly MapRoute route = MapRoute.Of(page);
    private readonly Random random = new(page + 1);

    private Vector2 Pond => route.Place(new Vector2(262, 556));
    private Vector2 Spring => route.Place(new Vector2(104, CliffFoot + 24));
    private bool IsCoast => page == 0;

    public string Paint()
    {
        // Later layers cover earlier ones: the cliff hides the upper end of the road, and the
        // stairs go over the cliff. The array must also be complete before the text below reads
        // props.Definitions, because the box lists only the props taken by then.
        string[] layers = [Ground(), Litter(), Waters(), Road(land, from: Height), Cliff(), Waterfall(), Stairs(), Standing()];
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}" viewBox="0 0 {Width} {Height}" stroke-linecap="round" stroke-linejoin="round">
            <radialGradient id="glow"><stop stop-color="#FFE9A0" stop-opacity=".85"/><stop offset=".4" stop-color="#FFD060" stop-opacity=".3"/><stop offset="1" stop-color="#FFC040" stop-opacity="0"/></radialGradient>
            <linearGradient id="dusk"><stop stop-color="#140E40" stop-opacity=".26"/><stop offset=".2" stop-color="#140E40" stop-opacity=".03"/><stop offset=".5" stop-color="#140E40" stop-opacity="0"/><stop offset=".8" stop-color="#140E40" stop-opacity=".03"/><stop offset="1" stop-color="#140E40" stop-opacity=".26"/></linearGradient>
            <defs>
            {props.Definitions}
            </defs>
            {string.Join('\n', layers)}
            <rect width="{Width}" height="{Height}" fill="url(#dusk)"/>
            </svg>

            """;
    }

    /// <summary>
    /// Turns a height counted up from the bottom edge into a y counted down from the top: 0 becomes
    /// Height.
    /// </summary>
    private static Vector2 Flip(Vector2 onRoute) => onRoute with { Y = Height - onRoute.Y };

    /// <summary>
    /// The invariant culture keeps the decimal point on any machine; a decimal comma would split
    /// one number into two inside a path.
    /// </summary>
    private static string Xy(Vector2 point) => Invariant($"{point.X:0.#} {point.Y:0.#}");

    private static Color Shade(string color, float by) => Color.Lerp(Color.Hex(color), Color.Hex("#241450"), by);

    private static Color Tint(string color, float by) => Color.Lerp(Color.Hex(color), Color.Hex("#FFFBE0"), by);

    /// <summary>A closed curve that cuts the corners of a polygon.</summary>
    private static string Rounded(Vector2[] corners)
    {
        // Each corner is only the control point of a bend that ends halfway along the next edge.
        // The path starts halfway along the closing edge, where the last bend ends. For the square
        // 0 0, 10 0, 10 10, 0 10 it starts at 0 5 and bends round 0 0 to 5 0.
        var bends = corners.Select((corner, i) => $"Q{Xy(corner)} {Xy((corner + corners[(i + 1) % corners.Length]) / 2)}");
        return $"M{Xy((corners[^1] + corners[0]) / 2)}{string.Concat(bends)}Z";
    }

    private float Between(float least, float most) => least + (most - least) * random.NextSingle();

    private string Blob(Vector2 middle, Vector2 radii)
    {
        // Half a turn is enough: the negated ways carry on in the same direction, giving twelve
        // corners in order. Each is pushed in or out by its own factor, so a radius of 156 puts a
        // corner about 112 to 187 from the middle.
        Vector2[] compass = [new(1, 0), new(0.84f, 0.55f), new(0.45f, 0.9f), new(0, 1), new(-0.45f, 0.9f), new(-0.84f, 0.55f)];
        var allRound = compass.Concat(compass.Select(way => -way));
        return Rounded([.. allRound.Select(way => middle + way * radii * Between(0.72f, 1.2f))]);
    }

    private string Ground()
    {
        var patches = Enumerable.Range(0, 26).Select(i =>
        {
            // The margin of 70 keeps patches off the bottom edge, where pages join: the tallest
            // reaches 56 * 1.2 = 67 below its middle. Raise one number and the other must follow.
            var middle = new Vector2(Between(0, Width), Between(CliffFoot, Height - 70));
            string blob = Blob(middle, new Vector2(Between(60, 150), Between(26, 56)));
            return $"""<path d="{blob}" fill="{(i % 2 == 0 ? Tint(land.Ground, 0.22f) : Shade(land.Ground, 0.14f))}" opacity=".5"/>""";
        });
        return $"""<rect width="{Width}" height="{Height}" fill="{land.Ground}"/>{string.Concat(patches)}""";
    }

    private string Waters() =>
        Pool(Blob(Pond, PondRadii), Pond) + Pool(Blob(Spring, new Vector2(74, 30)), Spring) + (IsCoast ? Sea() : "");

    /// <summary>
    /// The same outline is reused, so bank, rim and water fit each other. The transforms read from
    /// right to left: move the middle to the origin, shrink, then put it back 6 or 8 lower. At a
    /// radius of 54 the water thus starts about 15 below the top of the rim but ends only 3 above
    /// its bottom, which leaves a dark far bank.
    /// </summary>
    private string Pool(string outline, Vector2 middle) => $"""
        <path d="{outline}" fill="none" stroke="{Tint(land.Ground, 0.4f)}" stroke-width="20" transform="translate(0 3)"/>
        <path d="{outline}" fill="{Shade(land.Water, 0.3f)}" stroke="{Shade(land.Cliff, 0.2f)}" stroke-width="6"/>
        <path d="{outline}" fill="{land.Water}" transform="translate({Xy(middle + new Vector2(0, 6))}) scale(.95 .84) translate({Xy(-middle)})"/>
        <path d="{outline}" fill="{Tint(land.Water, 0.2f)}" transform="translate({Xy(middle + new Vector2(0, 8))}) scale(.68 .5) translate({Xy(-middle)})"/>
        <path d="M{Xy(middle)}m-46 8h26m14 10h34m-12-20h22" stroke="#FFF" stroke-width="3" opacity=".55"/>
        """;

    private string Sea()
    {
        // One repeat is a crest of 62 and a trough of 63, so 125 wide. The division drops any
        // remainder, so the waves end exactly at the right edge only if Width is a multiple of
        // 125.
        string waves = string.Concat(Enumerable.Repeat("q31-16 62 0t63 0", Width / 125));
        // The foam's outline runs 9 beyond the sides and the bottom, so that its white stroke
        // shows only along the waves.
        return $"""
            <path d="M0 {Shore - 14}{waves}V{Height}H0Z" fill="{Shade(land.Ground, 0.12f)}"/>
            <path d="M0 {Shore}{waves}h9V{Height + 9}H-9V{Shore}Z" fill="{Tint(land.Water, 0.25f)}" stroke="#FFF" stroke-width="8"/>
            <path d="M0 {Shore + 26}{waves}V{Height}H0Z" fill="{land.Water}"/>
            <path d="M0 {Shore + 50}{waves}V{Height}H0Z" fill="{Shade(land.Water, 0.18f)}"/>
            """;
    }

    /// <summary>The stretch of the road above a height, in a land's colours.</summary>
    private string Road(Land colors, int from)
    {
        // Points are kept or dropped whole, so the stretch ends at a point of the route and not
        // exactly at the given height.
        var points = route.Points.Select(Flip).Where(point => point.Y <= from).Select(Xy);
        string line = $"""d="M{string.Join('L', points)}" fill="none" """;
        return $"""
            <path {line}stroke="{Shade(colors.Ground, 0.3f)}" stroke-width="{RoadWidth + 14}"/>
            <path {line}stroke="{Shade(colors.Road, 0.16f)}" stroke-width="{RoadWidth + 4}"/>
            <path {line}stroke="{colors.Road}" stroke-width="{RoadWidth - 8}"/>
            """;
    }

    private string Cliff()
    {
        // Starts one step left of the picture and ends past its right edge, so that the jittered
        // ends stay out of sight. A width of 800 would give -50 to 850.
        int[] xs = [.. Enumerable.Range(-1, Width / CliffStep + 3).Select(i => i * CliffStep)];
        // Both rows are stored as arrays because faces, turf and foot shadow share them; a lazy
        // query would draw new jitter at each use and open gaps.
        Vector2[] top = [.. xs.Select(x => new Vector2(x + Between(-12, 12), CliffTop + Between(-10, 8)))];
        Vector2[] foot = [.. xs.Select(x => new Vector2(x + Between(-14, 14), CliffFoot + Between(-10, 10)))];
        var faces = Enumerable.Range(0, xs.Length - 1)
            .Select(i => CliffFace(top[i], top[i + 1], foot[i + 1], foot[i], isLit: i % 2 == 0));
        // Every second point hangs 14 lower, which makes the turf's edge scalloped.
        var fringe = top.Select((point, i) => point + new Vector2(0, i % 2 * 14));
        // The two far corners lie well outside the picture, so their rounding is not seen and the
        // turf fills the top edge with the ground of the land above.
        string turf = Rounded([new(Width + 99, -99), new(-99, -99), .. fringe]);
        return $"""
            <path d="M{string.Join('L', foot.Select(Xy))}" fill="none" stroke="#140E40" stroke-width="40" opacity=".22"/>
            <rect width="{Width}" height="{CliffTop + 20}" fill="{above.Cliff}"/>
            {string.Concat(faces)}
            <path d="{turf}" fill="#140E40" opacity=".3" transform="translate(0 18)"/>
            <path d="{turf}" fill="{Shade(above.Ground, 0.25f)}" transform="translate(0 9)"/>
            <path d="{turf}" fill="{above.Ground}" stroke="{Tint(above.Ground, 0.3f)}" stroke-width="3"/>
            {Road(above, from: CliffTop + 20)}
            """;
    }

    private string CliffFace(Vector2 topLeft, Vector2 topRight, Vector2 footRight, Vector2 footLeft, bool isLit)
    {
        var color = isLit ? Tint(above.Cliff, Between(0.02f, 0.16f)) : Shade(above.Cliff, Between(0.04f, 0.2f));
        float ledge = Between(0.5f, 0.8f);
        // The shaded lower part begins a little higher on the right. For a face from 34 to 116 and
        // a ledge of 0.6, it begins at 83.2 on the left and 76.6 on the right.
        var (left, right) = (topLeft + (footLeft - topLeft) * ledge, topRight + (footRight - topRight) * (ledge - 0.08f));
        return $"""
            <path d="M{Xy(topLeft)}L{Xy(topRight)} {Xy(footRight)} {Xy(footLeft)}Z" fill="{color}" stroke="{Shade(above.Cliff, 0.45f)}" stroke-width="2.5"/>
            <path d="M{Xy(left)}L{Xy(right)} {Xy(footRight)} {Xy(footLeft)}Z" fill="#140E40" opacity=".16"/>
            """;
    }

    /// <summary>
    /// Drawn around the spring, with y negative up the cliff. The h0 strokes have no length and
    /// show as round foam only because Paint sets round line caps on the whole picture.
    /// </summary>
    private string Waterfall() => $"""
        <g transform="translate({Xy(Spring)})">
        <path d="M-28-56Q-28-82 0-82T28-56Z" fill="{Shade(above.Cliff, 0.7f)}"/>
        <path d="M-24-2V-54Q-24-66 0-66T24-54V-2Z" fill="{Tint(land.Water, 0.25f)}"/>
        <path d="M-13-56V-26M1-46V-10M13-58V-34" stroke="#FFF" stroke-width="4" opacity=".6"/>
        <path d="M-28 0h0M-13-3h0M2 1h0M16-3h0M29 0h0" stroke="{Tint(land.Water, 0.85f)}" stroke-width="19"/>
        </g>
        """;

    private string Stairs()
    {
        const int Steps = 6;
        const int Rise = 15;
        // The lowest step is painted first, so that each higher one overlaps the 3 by which its
        // box exceeds the rise.
        var steps = Enumerable.Range(0, Steps).Reverse().Select(step =>
        {
            int half = RoadWidth / 2 + 8 + step;
            // Runs from the upper road's colour at step 0 to this land's at step 5; the float
            // divisor keeps the shares between from being cut to 0.
            var color = Color.Lerp(Color.Hex(above.Road), Color.Hex(land.Road), step / (Steps - 1f)).ToString();
            string box = Invariant($"""x="{Width / 2 - half}" y="{CliffTop + step * Rise}" width="{2 * half}" rx="4" """);
            return $"""
                <rect {box}height="{Rise + 3}" fill="{Shade(color, 0.32f)}" stroke="{Shade(color, 0.6f)}" stroke-width="2"/>
                <rect {box}height="{Rise - 4}" fill="{color}"/>
                """;
        });
        return string.Concat(steps);
    }
}

/*
 * Fills the table's shared mesh builders with the rails, pocket caps, apron and legs. Each part
 * sweeps a small profile along a line or round a circle, one row of points per position, and hands
 * the rows to Sheet of the wood, metal or plain builder. Build calls AddRail and AddCap for every
 * span of the frame, then AddApron and AddLegs once, and shows the builders only afterwards, so
 * geometry has to be added before that. Rails and caps share Across and so have the same
 * cross-section.
 */
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// The rails with their sights and caps, the apron and the legs.
internal sealed partial class TableModel
{
    private const float RailBottom = 0.045f;
    /// <summary>
    /// Table units that one width of the wood picture covers along the grain, with WoodWidth for
    /// the way across. Positions are divided by these, so a stretch of 1.8 runs through the picture
    /// twice.
    /// </summary>
    private const float WoodLength = 0.9f;
    private const float WoodWidth = 0.2f;

    /// <summary>
    /// Across a rail from the cushion: the share of the way, the depth, and the light that the varnish catches.
    /// </summary>
    private static readonly (float Share, float Depth, float Light)[] RailProfile =
    [
        (0, CushionTop, 0.55f), (0.03f, RailTop + 0.002f, 1.25f), (0.1f, RailTop, 1.1f), (0.45f, RailTop, 1.12f),
        (0.76f, RailTop, 1), (0.89f, RailTop + 0.004f, 1.35f), (0.97f, RailTop + 0.013f, 1.15f),
        (1, RailTop + 0.026f, 1.15f), (1, RailBottom - 0.008f, 1.05f), (0.96f, RailBottom, 0.6f),
    ];

    /// <summary>Down a turned leg: the share of its height, and its radius.</summary>
    private static readonly (float Share, float Radius)[] LegProfile =
    [
        (0, 0.11f), (0.08f, 0.11f), (0.12f, 0.075f), (0.2f, 0.115f), (0.34f, 0.125f), (0.55f, 0.09f), (0.78f, 0.055f),
        (0.83f, 0.085f), (0.88f, 0.06f), (0.95f, 0.09f), (1, 0.095f),
    ];

    /// <summary>
    /// Gives one row of ten points, a point for each step of RailProfile. The share stays at 1
    /// while the depth goes from -0.008 to 0.037, which makes the upright outer face, and the last
    /// step turns back in underneath.
    /// </summary>
    private static MeshPoint[] Across(Vector2 inner, Vector2 outer, Func<Vector2, float, Vector2> uv) =>
    [
        .. from step in RailProfile
           let place = Planar.Lerp(inner, outer, step.Share)
           select new MeshPoint(place, step.Depth, uv(place, step.Depth), step.Light),
    ];

    private void AddRail(RailJoint from, RailJoint to)
    {
        var rail = from.After;
        var (start, end) = (from.End(Rail.CushionWidth), to.Start(Rail.CushionWidth));
        wood.Sheet(Between(start, end).Prepend(start).Append(end)
            .Select(inner => Across(inner, rail.Abreast(inner, Rail.Width), Grain)));
        foreach (var sight in rail.Sights)
        {
            // Half the diagonals of a diamond, 0.034 long across the rail and 0.021 wide along it.
            // Its four corners form two rows of two, each with its own tint, so the inlay shimmers
            // from pearl towards metal.
            var (tip, side) = (rail.Outward * 0.017f, rail.Along * 0.0105f);
            plain.Sheet([Inlay(sight - tip, 0), Inlay(sight - side, 0.4f)],
                [Inlay(sight + side, 0.2f), Inlay(sight + tip, 0.6f)]);
        }

        // Depth is added to the distance across, or the upright outer face would have one
        // coordinate from top to bottom and smear the grain.
        Vector2 Grain(Vector2 place, float depth) =>
            new(Planar.Dot(place, rail.Along) / WoodLength, (Planar.Dot(place, rail.Outward) + depth) / WoodWidth);

        // Depth grows downwards, so taking off 0.0004 lifts the inlay just clear of the rail's
        // flat top. The mesh is prelit and has no texture here, so the corner colours are all that
        // shows.
        MeshPoint Inlay(Vector2 place, float tint) =>
            new(place.WithZ(RailTop - 0.0004f), default, Color.Lerp(TableStyle.Pearl, style.Metal, tint));
    }

    private void AddCap(RailJoint pocket)
    {
        const float BandWidth = 0.3f;
        var (inside, outside) = (pocket.CapInside(), pocket.CapOutside());
        List<MeshPoint[]> rows = [.. inside.Zip(outside, (inner, outer) => Across(inner, outer, Bands))];

        // Each end is chamfered into a dark seam against the wood.
        var (first, last) = (pocket.Before.Along, -pocket.After.Along);
        // The first and last rows are each laid three times: dark in place, bright 0.003 further
        // in, then plain at 0.008. So n rows become n + 4, and there must be at least two to begin
        // with.
        metal.Sheet(
        [
            Moved(rows[0], default, 0.25f), Moved(rows[0], first * 0.003f, 1.3f), Moved(rows[0], first * 0.008f, 1),
            .. rows[1..^1],
            Moved(rows[^1], last * 0.008f, 1), Moved(rows[^1], last * 0.003f, 1.3f), Moved(rows[^1], default, 0.25f),
        ]);
        AddLiner(pocket);
        foreach (var rivet in pocket.Rivets)
            AddRivet(rivet);

        Vector2 Bands(Vector2 place, float depth) =>
            new((Planar.Dot(place - pocket.Hole, TablePicture.ToLamp) + depth) / BandWidth, 0.5f);

        // Shifts a row sideways at unchanged depth and multiplies its shade. The texture
        // coordinates stay, so the metal's bands do not jump at the chamfer.
        static MeshPoint[] Moved(MeshPoint[] row, Vector2 by, float light) => [.. row.Select(point => point with
        {
            Position = point.Position + by.WithZ(0), Shade = point.Shade * new Color(light, light, light),
        })];
    }

    private void AddRivet(Vector2 centre)
    {
        const int Sides = 8;
        (float Share, float Height, float Light)[] dome = [(0, 0.003f, 1.5f), (0.65f, 0.002f, 1.1f), (1, 0.0002f, 0.35f)];
        // Nine spokes for eight sides: the last, at 360 degrees, repeats the first and closes the
        // dome. Heights are subtracted because depth grows downwards.
        metal.Sheet(Enumerable.Range(0, Sides + 1).Select(side => dome.Select(step => new MeshPoint(
            centre + Planar.Direction(360f * side / Sides) * (step.Share * RailJoint.RivetRadius),
            RailTop - step.Height, light: step.Light)).ToArray()));
    }

    /// <summary>The rubber roll round the back of a hole.</summary>
    private void AddLiner(RailJoint pocket)
    {
        (float Out, float Depth, float Light)[] profile =
            [(-0.002f, CushionTop + 0.006f, 0), (-0.001f, RailTop, 0.08f), (0.004f, RailTop - 0.003f, 0.2f), (0.01f, RailTop, 0)];
        // Each rim point is pushed straight away from the hole by the step's Out, so the roll
        // follows the rim's curve while its crest stands 0.003 above the rail top.
        plain.Sheet(pocket.Rim(isBack: true).Select(point => profile.Select(step => new MeshPoint(
            (point + Planar.Normalize(point - pocket.Hole) * step.Out).WithZ(step.Depth),
            default, TableStyle.Rubber.Lighter(step.Light))).ToArray()));
    }

    private void AddApron()
    {
        (float Inset, float Depth, float Light)[] profile =
        [
            (0.004f, RailBottom, 0.3f), (0.014f, RailBottom + 0.002f, 0.4f), (0.014f, 0.09f, 0.95f),
            (0.018f, 0.2f, 0.8f), (0.008f, 0.215f, 1.1f), (0.012f, ApronBottom, 0.55f),
        ];
        Vector2[] edge = [.. plan.Frame.SelectMany(joint => joint.OuterCurve().Where((_, i) => i % 2 == 0))];
        // The largest x and y of the outline, which must be centred on the origin. Dividing a
        // point by it gives -1 to 1 on each axis, so a side at either extreme moves in by the full
        // inset and a point on the axis not at all.
        var reach = edge.Aggregate(Vector2.Max);
        float run = 0;
        wood.Sheet(edge.Append(edge[0]).Select((point, i) =>
        {
            // The length so far carries over from row to row, so the rows must be walked once and
            // in order. The closing row repeats the first point but keeps the full length, which
            // stops the wood from running backwards over the last stretch.
            run += i == 0 ? 0 : Planar.Distance(edge[i - 1], point);
            return profile.Select(step => new MeshPoint(
                point - point / reach * step.Inset, step.Depth, new Vector2(run / WoodLength, step.Depth / WoodWidth),
                step.Light)).ToArray();
        }));
    }

    private void AddLegs()
    {
        const int Sides = 10;
        foreach (var centre in (Vector2[])[new(-0.55f, -1.03f), new(0.55f, -1.03f), new(-0.55f, 1.03f), new(0.55f, 1.03f)])
        {
            // The grain runs down the leg, and the picture goes round it exactly twice, so the
            // first and last of the eleven spokes match at the seam. Light rises from 0.4 under
            // the apron to 0.85 at the floor.
            wood.Sheet(Enumerable.Range(0, Sides + 1).Select(side => LegProfile.Select(step => new MeshPoint(
                centre + Planar.Direction(360f * side / Sides) * step.Radius,
                float.Lerp(ApronBottom, LoungeModel.Floor, step.Share),
                new Vector2(step.Share, 2f * side / Sides),
                float.Lerp(0.4f, 0.85f, step.Share))).ToArray()));
        }
    }
}

using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// The bed, the cushions and the wells of the pockets.
internal sealed partial class TableModel
{
    private const float ClothTile = 0.16f;
    private const float NoseDepth = -0.013f;
    private const float EdgeLight = 0.8f;
    private const float EdgeShadeWidth = 0.2f;
    private const int PointsAlongRail = 4;
    private static readonly Color Leather = Color.Hex("#3A3029");

    /// <summary>
    /// From the middle of the bed out to its edge. The last step is as wide on all sides, so that it clears the holes.
    /// </summary>
    private static readonly Vector2[] BedRings = [new(0), new(0.4f, 0.46f), new(0.68f, 0.82f), new(1)];

    // The depth goes into the texture's place too, or the grain would be smeared down every upright face.
    private static MeshPoint Cloth(Vector2 place, float depth, float light = 1) =>
        new(place, depth, (place + new Vector2(depth, -depth)) / ClothTile, light * LightAt(place));

    private static IEnumerable<Vector2> Between(Vector2 from, Vector2 to) =>
        Enumerable.Range(1, PointsAlongRail - 1).Select(i => Planar.Lerp(from, to, (float)i / PointsAlongRail));

    private void AddBed()
    {
        Vector2[] edge = [.. TablePlan.Spans(plan.Frame).SelectMany(span =>
            span.From.Rim(isBack: false).Concat(Between(span.From.Rim(isBack: false)[^1], span.To.Rim(isBack: false)[0])))];
        var reach = edge.Aggregate(Vector2.Max);
        cloth.Sheet(edge.Append(edge[0]).Select(point => BedRings.Select(ring => Shaded(point * ring)).ToArray()));

        MeshPoint Shaded(Vector2 place)
        {
            var inside = reach - Vector2.Abs(place);
            return Cloth(place, Bed, float.Lerp(EdgeLight, 1, MathF.Min(1, MathF.Min(inside.X, inside.Y) / EdgeShadeWidth)));
        }
    }

    private void AddCushion(Rail rail)
    {
        Vector2[] nose = rail.Nose;
        cloth.Sheet(nose.Select(point => new[]
        {
            Cloth(point, NoseDepth, 0.9f), Cloth(Behind(point, 0.09f), NoseDepth - 0.008f, 1.28f),
            Cloth(Behind(point, 0.35f), CushionTop + 0.003f, 1.12f), Cloth(Behind(point, 1), CushionTop, 0.8f),
        }));
        for (int i = 1; i < nose.Length; i++)
            cloth.Sheet(Face(nose[i - 1]), Face(nose[i]));

        // The shadow tapers to nothing at the ends, where it would hang over the holes.
        float width = rail.Outward.X < -0.5f || rail.Outward.Y > 0.5f ? 0.06f : 0.035f;
        shadows.Sheet(nose
            .Select((point, i) => (Foot: Foot(point), Out: -rail.Outward * (i == 0 || i == nose.Length - 1 ? 0.001f : width)))
            .Select(at => new[] { Shadow(at.Foot + at.Out, 0), Shadow(at.Foot + at.Out * 0.5f, 0.2f), Shadow(at.Foot, 0.6f) }));

        Vector2 Behind(Vector2 point, float share) => Planar.Lerp(point, rail.Abreast(point, Rail.CushionWidth), share);

        MeshPoint[] Face(Vector2 point) => [Cloth(Foot(point), Bed, 0.3f), Cloth(point, NoseDepth, 0.72f)];

        Vector2 Foot(Vector2 point) => Behind(point, 0.25f);

        static MeshPoint Shadow(Vector2 place, float alpha) =>
            new(place.WithZ(Bed - 0.0004f), default, Color.Black.WithAlpha(alpha));
    }

    private void AddWell(RailJoint pocket)
    {
        const float Lip = Bed + 0.014f;
        Vector2[] front = pocket.Rim(isBack: false), back = pocket.Rim(isBack: true);
        cloth.Sheet(front.Select(point => new[] { Cloth(point, Bed, 0.62f), Cloth(point, Lip, 0.3f) }));
        plain.Sheet(front.Select(point => Wall(point, Lip, 0.4f)));
        plain.Sheet(Enumerable.Reverse(back).Select(point => Wall(point, CushionTop, 0)));

        MeshPoint[] Wall(Vector2 point, float top, float darkness)
        {
            // Darker on the lamp's side, which faces away from it.
            var color = Leather.Darker(darkness)
                .Darker(0.3f + 0.3f * Planar.Dot(Planar.Normalize(point - pocket.Hole), TablePicture.ToLamp));
            return
            [
                new(point.WithZ(top), default, color), new(point.WithZ(top + 0.05f), default, color.Darker(0.55f)),
                new(point.WithZ(PocketBottom), default, color.Darker(0.9f)),
                new(pocket.Hole.WithZ(PocketBottom), default, Color.Black),
            ];
        }
    }
}

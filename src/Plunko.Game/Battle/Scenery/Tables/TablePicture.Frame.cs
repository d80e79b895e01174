/*
 * Paints the wooden rails, the islands' tops and the pockets. Paint calls PaintWood first;
 * PaintIsland runs at the end of PaintCloth, and PaintCap follows, to cover the cut ends of wood
 * and cushions. PaintHole comes last, outside the clip that keeps the holes open.
 */
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// The wood, its sights, and the pockets.
public sealed partial class TablePicture
{
    /// <summary>
    /// The clip trims the planks' overshoot and the outer half of the stroke. The inner half, 150
    /// units, still spans cushion and wood together.
    /// </summary>
    private void PaintWood() => svg.Within(outline, () =>
    {
        // Under the mitres, where two smoothed edges would let the floor show through.
        svg.Stroke(outline, style.Wood.Darker(0.4f), 2 * Rail.Width * Unit);
        // Each rail gets its own seed, so that neighbours differ in grain while a repainted table
        // looks the same.
        int seed = 0;
        foreach (var (from, to) in TablePlan.Spans(plan.Frame))
            PaintRail(from, to, seed++);
    });

    private void PaintRail(RailJoint from, RailJoint to, int seed)
    {
        const float Inner = Rail.CushionWidth, Outer = Rail.Width;
        var (rail, wood) = (from.After, style.Wood);
        // It overshoots the outline, into which a rounded inside corner would otherwise leave a gap.
        string plank = Shape(from.Mitre(Inner), to.Mitre(Inner), to.Mitre(Outer + 0.02f), from.Mitre(Outer + 0.02f));
        svg.Fill(plank, svg.Linear(
            (rail.From + rail.Outward * Inner) * Unit, (rail.From + rail.Outward * Outer) * Unit,
            (0, wood.Darker(0.55f)), (0.05f, Lit(wood.Lighter(0.12f), -rail.Outward, 0.3f)), (0.14f, wood),
            (0.45f, wood.Lighter(0.07f)), (0.76f, wood.Darker(0.1f)), (0.87f, Lit(wood, rail.Outward, 0.42f)),
            (1, wood.Darker(0.55f))));
        // At a square corner the outer mitre lies Outer beyond the rail's end, so the grain starts
        // that much early and runs 2 * Outer longer.
        var start = rail.From + rail.Outward * Inner - rail.Along * Outer;
        svg.Within(plank, () => Textures.WoodGrain(
            svg, start * Unit, rail.Along * ((rail.Length + 2 * Outer) * Unit), rail.Outward * ((Outer - Inner) * Unit), seed));
        foreach (var sight in rail.Sights)
            PaintSight(sight, rail.Outward, 0.017f);
    }

    private void PaintSight(Vector2 centre, Vector2 pointing, float size)
    {
        var (tip, side) = (pointing * size, Planar.Left(pointing) * (0.62f * size));
        string diamond = Shape(centre + tip, centre + side, centre - tip, centre - side);
        svg.Stroke(diamond, Color.Black.WithAlpha(0.4f), 5);
        svg.Fill(diamond, svg.Linear(
            (centre + ToLamp * size) * Unit, (centre - ToLamp * size) * Unit, (0.3f, TableStyle.Pearl), (0.9f, style.Metal)));
    }

    private void PaintIsland(RailJoint[] island)
    {
        Vector2[] corners = [.. island.Select(joint => joint.Mitre(Rail.CushionWidth))];
        // The facets meet at the mean of the corners and slope down to the cloth, like a low
        // pyramid.
        var centre = corners.Aggregate(Vector2.Add) / corners.Length;
        foreach (var (from, to) in TablePlan.Spans(island))
        {
            string facet = Shape(from.Mitre(Rail.CushionWidth), to.Mitre(Rail.CushionWidth), centre);
            svg.Fill(facet, Lit(style.Wood, -from.After.Outward, 0.3f));
        }
        svg.Stroke(Shape(corners), style.Metal, 6);
        PaintSight(centre, Vector2.UnitY, 0.03f);
    }

    /// <summary>
    /// Only for a joint that has a pocket, since Hole and HoleRadius rely on it.
    /// </summary>
    private void PaintCap(RailJoint pocket)
    {
        var metal = style.Metal;
        // Both edges run from Start to End, so one is reversed to close the ring without crossing
        // itself.
        string cap = Shape([.. pocket.CapInside(), .. Enumerable.Reverse(pocket.CapOutside())]);
        var reach = ToLamp * (0.15f * Unit);
        svg.Stroke(cap, Color.Black.WithAlpha(0.4f), 6);
        svg.Fill(cap, svg.Linear(
            pocket.Hole * Unit + reach, pocket.Hole * Unit - reach,
            (0, metal.Darker(0.1f)), (0.17f, metal.Lighter(0.6f)), (0.36f, metal), (0.52f, metal.Darker(0.3f)),
            (0.7f, metal.Lighter(0.3f)), (0.86f, metal.Darker(0.1f)), (1, metal.Darker(0.4f))));
        // The clip makes a bevel of the shifted strokes: the dark one shows on edges away from the
        // lamp, the white one on edges towards it.
        svg.Within(cap, () =>
        {
            svg.Stroke(cap, metal.Darker(0.6f).WithAlpha(0.6f), 8, ToLamp * 4);
            svg.Stroke(cap, Color.White.WithAlpha(0.55f), 5, -ToLamp * 4);
            svg.Stroke(Disc(pocket.Hole, pocket.HoleRadius), TableStyle.Rubber, 18);
        });
        foreach (var rivet in pocket.Rivets)
        {
            svg.Fill(Disc(rivet, RailJoint.RivetRadius), metal.Darker(0.55f));
            svg.Fill(Disc(rivet + ToLamp * 0.001f, 0.65f * RailJoint.RivetRadius), metal.Lighter(0.55f));
        }
    }

    // Half clear, so that it shades a ball that has sunk under the painting. The wall away from the lamp catches some light.
    private void PaintHole(RailJoint pocket)
    {
        // One unit wider than the hole in the clip, so that no seam shows round the rim.
        float radius = pocket.HoleRadius + 0.001f;
        var wall = Color.Hex("#4A4440");
        // The centre is moved 0.2 radii towards the lamp, so the far rim lies at 1.2 / 1.2 = 1,
        // the lightest wall, and the near rim at 0.8 / 1.2 = 0.67, in deep shade.
        svg.Fill(Disc(pocket.Hole, radius), svg.Radial(
            (pocket.Hole + ToLamp * (0.2f * radius)) * Unit, new Vector2(1.2f * radius * Unit),
            (0, Color.Black.WithAlpha(0.3f)), (0.5f, Color.Black.WithAlpha(0.55f)), (0.74f, Color.Black.WithAlpha(0.9f)),
            (0.84f, wall.Darker(0.65f)), (1, wall)));
    }
}

/*
 * Paints the bed and the cushions into the shared svg, after the wood and before the pocket caps.
 * PaintCloth works from back to front, so its order matters: the bed goes over the cushions, the
 * grain over both, and the shadows and bright noses on top.
 */
namespace Plunko.Game.Battle;

// The cushions and the bed.
public sealed partial class TablePicture
{
    private void PaintCloth()
    {
        string grain = Textures.DefineClothGrain(svg, size: 150);
        // These mitres are also where the planks of wood begin, so cloth and wood meet without a
        // gap.
        string cloth = Shape(plan.Frame.Select(joint => joint.Mitre(Rail.CushionWidth)));
        svg.Fill(cloth, style.Cloth.Darker(0.4f));
        foreach (var frame in (RailJoint[][])[plan.Frame, .. plan.Islands])
        {
            foreach (var (from, to) in TablePlan.Spans(frame))
                PaintCushion(from, to);
        }
        svg.Fill(bed, svg.Radial(
            new Vector2(-30, 60), new Vector2(1020, 1520),
            (0, Glowing(1.17f, 0.04f)), (0.3f, Glowing(1.09f, 0.015f)), (0.6f, style.Cloth.Darker(0.1f)),
            (1, style.Cloth.Darker(0.46f))));
        svg.Fill(cloth, grain);
        svg.Within(bed, PaintCushionShadows);
        foreach (var joint in plan.Frame.Concat(plan.Islands.SelectMany(island => island)))
            svg.Stroke(Trace(joint.After.Nose), Lit(style.Cloth.Lighter(0.14f), -joint.After.Outward, 0.22f), 3);
        foreach (var island in plan.Islands)
            PaintIsland(island);

        // More light deepens a colour, where mixing in white would make it milky.
        Color Glowing(float light, float white) => (style.Cloth * new Color(light, light, light)).Lighter(white);
    }

    private void PaintCushion(RailJoint from, RailJoint to)
    {
        var rail = from.After;
        // The slope faces the bed, against Outward. With Outward (1, 0) the dot with ToLamp is
        // 0.6, so the colour is lightened by 0.6 * 0.6 * 0.1 = 0.036.
        var color = Lit(style.Cloth.Darker(0.1f), -rail.Outward, 0.1f);
        var nose = rail.From * Unit;
        svg.Fill(
            Shape(rail.From, rail.To, to.Mitre(Rail.CushionWidth), from.Mitre(Rail.CushionWidth)),
            svg.Linear(
                nose, nose + rail.Outward * (Rail.CushionWidth * Unit),
                (0, color.Lighter(0.07f)), (0.3f, color), (0.8f, color.Darker(0.2f)), (1, color.Darker(0.5f))));
    }

    private void PaintCushionShadows()
    {
        // Eight strokes, 76 down to 13 wide, overlap most beside the wall and so darken towards
        // it.
        for (float width = 76; width > 10; width -= 9)
            svg.Stroke(bed, Color.Black.WithAlpha(0.05f), width, -ToLamp * (width / 5));
        svg.Stroke(bed, Color.Black.WithAlpha(0.25f), 11);
        foreach (var pocket in plan.Pockets)
        {
            // The rim lies at 1 / 1.35 = 0.74 of the gradient, just past its darkest stop.
            float reach = pocket.HoleRadius * 1.35f;
            svg.Fill(Disc(pocket.Hole, reach), svg.Radial(
                pocket.Hole * Unit, new Vector2(reach * Unit), (0.72f, Color.Black.WithAlpha(0.45f)),
                (0.82f, Color.Black.WithAlpha(0.14f)), (1, Color.Clear)));
        }
    }
}

using Plunko.Game.Physics;
using static Plunko.Game.Battle.SvgWriter;

namespace Plunko.Game.Battle;

/// <summary>Paints a table from above. It uses no filters, which would take longer than a level may take to start.</summary>
public sealed partial class TablePicture
{
    /// <summary>The picture's units in one of the scene's. As in the scene, y is up.</summary>
    private const float Unit = 1000;

    /// <summary>Along the cloth towards the lamp, which also lights the balls.</summary>
    internal static readonly Vector2 ToLamp = new(-0.6f, 0.8f);

    private readonly SvgWriter svg = new();
    private readonly TablePlan plan;
    private readonly TableStyle style;
    private readonly string outline;
    private readonly string bed;

    private TablePicture(TablePlan plan, TableStyle style)
    {
        (this.plan, this.style) = (plan, style);
        outline = Shape(plan.Frame.SelectMany(joint => joint.OuterCurve()));
        bed = string.Concat(plan.Walls.Select(Shape));
    }

    /// <summary>What the picture covers, about the table's centre: the largest table and its shadow.</summary>
    public static Vector2 SceneSize => new(1.64f, 2.66f);

    /// <exception cref="InvalidDataException">The table's file is missing or broken.</exception>
    public static Sprite Of(string index) => Draw(index, hasFloors: true);

    internal static Sprite WithOpenHoles(string index) => Draw(index, hasFloors: false);

    private static Sprite Draw(string index, bool hasFloors)
    {
        // A patch may reshape a table and keep its index.
        string? file = TablePlan.FileOf(index);
        string key = $"table/{index}/{hasFloors}/{file?.GetHashCode(StringComparison.Ordinal)}";

        // Read here, so that a broken file is told at once; painted by the painter's thread, which has the time to spare.
        var (plan, style) = (TablePlan.Of(index, file), TableStyle.Of(index));
        return Sprite.Draw(key, SceneSize.X * Unit, SceneSize.Y * Unit, () => new TablePicture(plan, style).Paint(hasFloors));
    }

    private static string Shape(params IEnumerable<Vector2> points) => Polygon(points.Select(point => point * Unit));

    private static string Trace(params IEnumerable<Vector2> points) => Line(points.Select(point => point * Unit));

    private static string Disc(Vector2 centre, float radius) => Circle(centre * Unit, radius * Unit);

    /// <summary>A colour on a slope that faces the way given: lighter towards the lamp, darker away from it.</summary>
    private static Color Lit(Color color, Vector2 facing, float strength) =>
        Planar.Dot(facing, ToLamp) is var lit && lit > 0 ? color.Lighter(0.6f * lit * strength) : color.Darker(-lit * strength);

    private string Paint(bool hasFloors)
    {
        var half = SceneSize / 2;
        string holes = string.Concat(plan.Pockets.Select(pocket => Disc(pocket.Hole, pocket.HoleRadius)));
        svg.Add($"<g transform='matrix(1 0 0 -1 {half.X * Unit} {half.Y * Unit})'>");
        PaintShadow();
        if (hasFloors)
            svg.Fill(outline, Color.Black);
        svg.Within(Shape(-half, half with { Y = -half.Y }, half, half with { X = -half.X }) + holes, () =>
        {
            PaintWood();
            PaintCloth();
            foreach (var pocket in plan.Pockets)
                PaintCap(pocket);
            svg.Stroke(outline, Color.Hex("#05070DB0"), 3);
        });
        foreach (var pocket in plan.Pockets)
            PaintHole(pocket);
        svg.Add($"</g>");
        return svg.ToString();
    }

    // Faint strokes, each narrower than the last, add up to a blur.
    private void PaintShadow()
    {
        for (float width = 110; width > 20; width -= 14)
            svg.Stroke(outline, Color.Black.WithAlpha(0.085f), width, -ToLamp * (width / 6));
    }
}

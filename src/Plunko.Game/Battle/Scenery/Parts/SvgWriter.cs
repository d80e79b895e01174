/*
 * Builds SVG markup by appending to one text, so elements paint in the order of the calls. Linear
 * and Radial write their definition at once and return a paint for Fill, while Line, Polygon and
 * Circle only make path strings. ToString gives the bare elements, without an enclosing svg
 * element.
 */
using System.Globalization;
using System.Text;

namespace Plunko.Game.Battle;

/// <summary>Collects the elements of a picture, with their numbers in the invariant culture.</summary>
internal sealed class SvgWriter
{
    private readonly StringBuilder text = new();
    /// <summary>
    /// Gradients and clip paths draw on the same counter, so no two in one writer share an id.
    /// </summary>
    private int ids;

    public void Add(FormattableString elements) => text.Append(elements.ToString(CultureInfo.InvariantCulture));

    /// <summary>Defines a gradient between two points of the picture and yields the paint that refers to it.</summary>
    public string Linear(Vector2 from, Vector2 to, params (float At, Color Color)[] stops) =>
        Gradient("linearGradient", $"x1='{from.X}' y1='{from.Y}' x2='{to.X}' y2='{to.Y}'", stops);

    /// <summary>The same for a gradient that runs out to an ellipse.</summary>
    public string Radial(Vector2 centre, Vector2 radii, params (float At, Color Color)[] stops) => Gradient(
        "radialGradient", $"cx='0' cy='0' r='1' gradientTransform='matrix({radii.X} 0 0 {radii.Y} {centre.X} {centre.Y})'",
        stops);

    /// <summary>
    /// With the even-odd rule a path inside another cuts a hole, so two nested circles give a ring.
    /// The overload for a colour keeps SVG's default rule.
    /// </summary>
    public void Fill(string path, string paint) => Add($"<path d='{path}' fill='{paint}' fill-rule='evenodd'/>");

    public void Fill(string path, Color color) => Add($"<path d='{path}' fill='{color}' fill-opacity='{color.A}'/>");

    public void Stroke(string path, Color color, float width, Vector2 shift = default) => Add($"""
        <path d='{path}' fill='none' stroke='{color}' stroke-opacity='{color.A}' stroke-width='{width}' stroke-linejoin='round'
          transform='translate({shift.X} {shift.Y})'/>
        """);

    /// <summary>Keeps what <paramref name="draw"/> adds inside a path.</summary>
    public void Within(string path, Action draw)
    {
        // The group's reference is written before draw runs, so draw may define further ids or
        // nest another Within.
        Add($"<clipPath id='id{++ids}'><path d='{path}' clip-rule='evenodd'/></clipPath><g clip-path='url(#id{ids})'>");
        draw();
        Add($"</g>");
    }

    public override string ToString() => text.ToString();

    public static string Line(params IEnumerable<Vector2> points) =>
        "M" + string.Join(' ', points.Select(point => FormattableString.Invariant($"{point.X:0.##} {point.Y:0.##}")));

    public static string Polygon(params IEnumerable<Vector2> points) => Line(points) + "Z";

    /// <summary>
    /// Two half arcs, as an arc that ends where it starts draws nothing. Centre (5, 5) and r 2 give
    /// "M3 5a2 2 0 1 0 4 0a2 2 0 1 0 -4 0Z".
    /// </summary>
    public static string Circle(Vector2 centre, float r) =>
        FormattableString.Invariant($"M{centre.X - r} {centre.Y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0Z");

    /// <summary>
    /// The place stays a FormattableString so that Add formats its numbers in the invariant culture
    /// too.
    /// </summary>
    private string Gradient(string kind, FormattableString place, (float At, Color Color)[] stops)
    {
        Add($"<{kind} id='id{++ids}' gradientUnits='userSpaceOnUse' {place}>");
        foreach (var (at, color) in stops)
            Add($"<stop offset='{at}' stop-color='{color}' stop-opacity='{color.A}'/>");
        Add($"</{kind}>");
        return $"url(#id{ids})";
    }
}

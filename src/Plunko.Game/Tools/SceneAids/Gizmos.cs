/*
 * Hands itself to each IGizmo that the scenes hold, and their OnDrawGizmos calls back the drawing
 * methods here. Those methods share one pen, which is set at the start of Draw, so they are meant
 * to be called from within OnDrawGizmos.
 */
using Plunko.Game.Battle;

namespace Plunko.Game.Tools;

/// <summary>Draws the aids of every <see cref="IGizmo"/> in its scene. Scenes that are played have none.</summary>
public sealed class Gizmos : Renderer
{
    private const int SphereChords = 32;

    private DebugPen pen;

    public Gizmos() => SortingOrder = DrawOrder.Debug;

    public HashSet<Node> Selection { get; } = [];

    /// <summary>A node is selected with its parent.</summary>
    public bool IsSelected(Node node) => Selection.Any(node.IsUnder);

    public void DrawLines(IEnumerable<Segment> segments, Color color)
    {
        foreach (var segment in segments)
            pen.Line(segment, color);
    }

    public void DrawSphere(Vector3 centre, float radius, Color color) => pen.Sphere(centre, radius, color);

    public void DrawWireSphere(Vector3 centre, float radius, Color color)
    {
        // Three rings, in the xy, yz and zx planes; with radius 2 the first is spanned by (2, 0,
        // 0) and (0, 2, 0).
        var (x, y, z) = (Vector3.UnitX * radius, Vector3.UnitY * radius, Vector3.UnitZ * radius);
        foreach (var (first, second) in new[] { (x, y), (y, z), (z, x) })
            DrawLines(Segment.Ring(centre, first, second, SphereChords), color);
    }

    protected override void Draw(IPainter painter, in Paint paint)
    {
        // Bound to this pass's painter and camera, so it is set before the first gizmo draws.
        pen = new DebugPen(painter, Camera.Drawing!);
        foreach (var gizmo in Scenes.FindAll<IGizmo>())
            gizmo.OnDrawGizmos(this);
    }
}

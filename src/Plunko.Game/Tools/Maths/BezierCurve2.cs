/*
 * Shifts the inner control points of a curve, then leaves its value and length to BezierCurve. The
 * end points stay put, and the caller's array is not written to.
 */
using System.Diagnostics.CodeAnalysis;

namespace Plunko.Game.Tools;

/// <summary>A Bézier curve whose corners are drawn in or pushed out: "magnit" runs from 0 to 1, and 0.5 leaves them be.</summary>
public static class BezierCurve2
{
    private const float StrongestPull = 2;
    private const float EdgeShare = 0.25f;

    [return: NotNullIfNotNull(nameof(nodes))]
    public static Vector3[]? GetNewNodes(float magnit, Vector3[]? nodes)
    {
        if (nodes is not { Length: >= 2 })
            return nodes;

        // 0 gives -2, 0.5 gives 0 and 1 gives 2; a positive push moves a corner away from its
        // neighbours.
        float push = float.Lerp(-StrongestPull, StrongestPull, Math.Clamp(magnit, 0, 1));
        Vector3[] moved = [.. nodes];
        for (int i = 1; i < nodes.Length - 1; i++)
        {
            // Reads nodes, not moved, so that one corner's shift does not affect the next.
            var (fromBefore, fromAfter) = (nodes[i] - nodes[i - 1], nodes[i] - nodes[i + 1]);
            moved[i] += push * EdgeShare * (fromBefore.Length() * Unit(fromAfter) + fromAfter.Length() * Unit(fromBefore));
        }

        return moved;
    }

    public static Vector3 CalculateValue(float magnit, float time01, Vector3[] nodes) =>
        BezierCurve.CalculateValue(time01, GetNewNodes(magnit, nodes));

    public static float CalculateLength(float magnit, int smoothDivisions, Vector3[] nodes) =>
        BezierCurve.CalculateLength(smoothDivisions, GetNewNodes(magnit, nodes));

    /// <summary>
    /// Normalizing a zero vector would give NaN; with zero, a corner that coincides with a
    /// neighbour stays where it is.
    /// </summary>
    private static Vector3 Unit(Vector3 v) => v.Length() > 0 ? Vector3.Normalize(v) : Vector3.Zero;
}

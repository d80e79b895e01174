/*
 * Evaluates a Bézier curve by repeated interpolation and measures curves by adding up chords.
 * SumChords takes the curve as a function, so that other curves can be measured in the same steps.
 */
namespace Plunko.Game.Tools;

/// <summary>The Bézier curve that has the nodes for its control points.</summary>
public static class BezierCurve
{
    private const int MostDivisions = 100;

    public static Vector3 CalculateValue(float time01, Vector3[] nodes)
    {
        // A copy, since the passes below overwrite it.
        Vector3[] points = [.. nodes];
        // Each pass leaves one point fewer: 0, 1, 4 at time 0.5 become 0.5, 2.5 and then 1.5.
        for (int count = points.Length - 1; count > 0; count--)
        {
            for (int i = 0; i < count; i++)
                points[i] = Vector3.Lerp(points[i], points[i + 1], Math.Clamp(time01, 0, 1));
        }

        return points.FirstOrDefault();
    }

    /// <summary>Measured along two chords for each division of each edge.</summary>
    public static float CalculateLength(int smoothDivisions, Vector3[] nodes) =>
        SumChords(smoothDivisions, nodes, CalculateValue, stepsShort: 0);

    internal static float SumChords(int smoothDivisions, Vector3[] nodes, Func<float, Vector3[], Vector3> curve, int stepsShort)
    {
        if (nodes.Length < 2)
            return 0;

        // With 10 divisions and 3 nodes, 0.5 / 20 = 0.025, so about 40 chords.
        float step = 0.5f / (Math.Clamp(smoothDivisions, 1, MostDivisions) * (nodes.Length - 1));
        float length = 0;
        for (float t = 0; t < 1 - stepsShort * step; t += step)
            length += Vector3.Distance(curve(t, nodes), curve(t + step, nodes));
        return length;
    }
}

namespace Plunko.Game.Tools;

/// <summary>
/// A curve through its nodes, of parabolas through three nodes each. Its time is the distance along the polyline.
/// </summary>
public static class QuadraticCurve
{
    /// <summary>The length of the polyline.</summary>
    public static float CalculateLength(Vector3[] nodes) => nodes.Zip(nodes.Skip(1), Vector3.Distance).Sum();

    /// <summary>The length of the curve, short of up to one chord at its end.</summary>
    public static float CalculateLength(int smoothDivisions, Vector3[] nodes) =>
        BezierCurve.SumChords(smoothDivisions, nodes, CalculateValue, stepsShort: 1);

    /// <summary>
    /// On the first and the last edge there is one parabola; on the others, the mean of the two that cover them.
    /// </summary>
    public static Vector3 CalculateValue(float time01, Vector3[] nodes)
    {
        if (nodes.Length < 3)
            return BezierCurve.CalculateValue(time01, nodes);

        float[] times = new float[nodes.Length];
        for (int i = 1; i < nodes.Length; i++)
            times[i] = times[i - 1] + Vector3.Distance(nodes[i - 1], nodes[i]);

        // The edge is found first: a node itself lies on three parabolas, and rounding can put the end on none.
        float time = times[^1] * Math.Clamp(time01, 0, 1);
        int edge = Array.FindIndex(times, 1, end => time <= end) - 1;
        return (Parabola(Math.Max(edge - 1, 0)) + Parabola(Math.Clamp(edge, 0, nodes.Length - 3))) / 2;

        Vector3 Parabola(int first) => At(time - times[first], nodes[first], nodes[first + 1], nodes[first + 2]);
    }

    /// <summary>
    /// The parabola that leaves the first node at <paramref name="time0"/>; zero before it and after the third.
    /// </summary>
    public static Vector3 CalculateValue(float time0, float time, Vector3 node1, Vector3 node2, Vector3 node3) =>
        time >= time0 && time <= time0 + Vector3.Distance(node1, node2) + Vector3.Distance(node2, node3)
            ? At(time - time0, node1, node2, node3)
            : Vector3.Zero;

    /// <summary>That parabola as a·time² + b·time + c. Where two of the nodes coincide it is a straight line.</summary>
    public static void GetABC(
        float time0, Vector3 node1, Vector3 node2, Vector3 node3, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        var (first, second) = (Vector3.Distance(node1, node2), Vector3.Distance(node2, node3));
        var slope = first > 0 ? (node2 - node1) / first : second > 0 ? (node3 - node2) / second : Vector3.Zero;
        a = first > 0 && second > 0 ? ((node3 - node2) / second - slope) / (first + second) : Vector3.Zero;
        b = slope - a * (2 * time0 + first);
        c = node1 - (a * time0 + b) * time0;
    }

    private static Vector3 At(float elapsed, Vector3 node1, Vector3 node2, Vector3 node3)
    {
        GetABC(time0: 0, node1, node2, node3, out var a, out var b, out var c);
        return (a * elapsed + b) * elapsed + c;
    }
}

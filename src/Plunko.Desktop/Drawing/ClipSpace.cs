namespace Plunko.Desktop;

/// <summary>Tests on points before the division by w, which hold for points behind the eye as well.</summary>
internal static class ClipSpace
{
    /// <summary>1 when the point is seen to the left of the edge, -1 to its right.</summary>
    public static float Side(Vector4 from, Vector4 to, Vector4 point) => MathF.Sign(Vector3.Dot(
        Vector3.Cross(new Vector3(from.X, from.Y, from.W), new Vector3(to.X, to.Y, to.W)),
        new Vector3(point.X, point.Y, point.W)));

    /// <summary>True only when the whole triangle lies beyond one side of the view.</summary>
    public static bool IsOutOfView(Vector4 a, Vector4 b, Vector4 c) => (SidesPassed(a) & SidesPassed(b) & SidesPassed(c)) != 0;

    /// <summary>The same for an area of a node's x-y plane.</summary>
    public static bool IsOutOfView(Rect area, in Matrix4x4 toClip) =>
        (SidesPassed(Vector4.Transform(area.Min, toClip))
        & SidesPassed(Vector4.Transform(area.Max, toClip))
        & SidesPassed(Vector4.Transform(new Vector2(area.X, area.Top), toClip))
        & SidesPassed(Vector4.Transform(new Vector2(area.Right, area.Y), toClip))) != 0;

    private static int SidesPassed(Vector4 point) =>
        (point.X < -point.W ? 1 : 0) | (point.X > point.W ? 2 : 0) | (point.Y < -point.W ? 4 : 0) | (point.Y > point.W ? 8 : 0)
        | (point.W <= 0 ? 16 : 0);
}

using System.Globalization;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// Points, lines and segments of the table plane. Segment functions take the far end B first, then A.
public static partial class GameDefine
{
    private const float AxisEpsilon = 0.00001f;

    public static Vector3 v2ToMirel(Vector2 pos, float z) => new(pos.X, pos.Y, z);

    public static Vector2 mirelToV2(Vector3 pos) => new(pos.X, pos.Y);

    /// <summary>Parses "x,y".</summary>
    public static Vector2 stringToV2(string posStr)
    {
        string[] parts = posStr.Split(',');
        if (parts.Length < 2)
            throw new FormatException($"\"{posStr}\" is not a point of the form x,y");
        return new Vector2(
            float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    public static float vectorProduct(Vector2 vectorA, Vector2 vectorB) => Planar.Cross(vectorA, vectorB);

    public static Vector2 lerpPos(Vector2 prePos, Vector2 nowPos, float lerpTime) => Planar.Lerp(prePos, nowPos, lerpTime);

    /// <summary>Where Q projects onto the segment: v ≤ 0 is at or beyond A, u ≤ 0 at or beyond B.</summary>
    public static void getLineRange(Vector2 B, Vector2 A, Vector2 Q, out float u, out float v)
    {
        Vector2 along = B - A;
        u = Planar.Dot(along, B - Q);
        v = Planar.Dot(along, Q - A);
    }

    /// <summary>Whether the point projects strictly inside the segment.</summary>
    public static bool isPointInAB(Vector2 B, Vector2 A, Vector2 endPos)
    {
        getLineRange(B, A, endPos, out float u, out float v);
        return u > 0 && v > 0;
    }

    public static bool isPointInAB(Vector2 B, Vector2 A, Vector2 prePos, Vector2 nowPos, float time) =>
        isPointInAB(B, A, lerpPos(prePos, nowPos, time));

    /// <summary>Whether the target lies strictly between the two positions.</summary>
    public static bool isThrough(Vector2 prePos, Vector2 nowPos, Vector2 targetPos) =>
        Planar.Dot(targetPos - prePos, targetPos - nowPos) < 0;

    /// <summary>The squared distance from Q to the segment.</summary>
    public static float getDistanceToBallAndEdge(Vector2 B, Vector2 A, Vector2 Q, out float u, out float v)
    {
        getLineRange(B, A, Q, out u, out v);
        Vector2 closest = v <= 0 ? A : u <= 0 ? B : (u * A + v * B) / Planar.DistanceSquared(A, B);
        return Planar.DistanceSquared(closest, Q);
    }

    /// <summary>The crossing of two lines, which must not be parallel.</summary>
    public static Vector2 lineToLinePoint(Vector2 line1Dir, Vector2 line1_p1, Vector2 line2Dir, Vector2 line2_p1)
    {
        Vector2 e1 = Planar.Normalize(line1Dir), e2 = Planar.Normalize(line2Dir);
        float k1 = Planar.Cross(line1_p1, e1), k2 = Planar.Cross(line2_p1, e2);
        float x = (e1.X * k2 - e2.X * k1) / Planar.Cross(e1, e2);
        float y = MathF.Abs(e1.X) < AxisEpsilon ? (e2.Y * x - k2) / e2.X : (e1.Y * x - k1) / e1.X;
        return new Vector2(x, y);
    }

    /// <summary>The unit normal of the segment that faces Q; beyond an end, the direction from that corner to Q.</summary>
    public static Vector2 getEdgeNormal(Vector2 B, Vector2 A, Vector2 Q)
    {
        getLineRange(B, A, Q, out float u, out float v);
        return Planar.Normalize(v <= 0 ? Q - A : u <= 0 ? Q - B : NormalFacing(B - A, Q - A));
    }

    /// <summary>Whether segments AB and CD cross or touch. Parallel segments never do.</summary>
    public static bool linelineInterseced(Vector2 A, Vector2 B, Vector2 C, Vector2 D) =>
        MathF.Abs(Planar.Cross(Planar.Normalize(B - A), Planar.Normalize(C - D))) >= Epsilon
        && Planar.Cross(C - A, D - A) * Planar.Cross(C - B, D - B) <= Epsilon
        && Planar.Cross(A - C, B - C) * Planar.Cross(A - D, B - D) <= Epsilon;

    /// <summary>The first point of the ray from p through n at distance dis from c. It may lie beyond n.</summary>
    public static bool getClosePointLineToPoint(Vector2 p, Vector2 n, Vector2 c, float dis, out Vector2 endPos)
    {
        endPos = Vector2.Zero;
        Vector2 offset = p - c, motion = n - p;
        float motionSquared = Planar.LengthSquared(motion);
        float beta = Planar.Dot(offset, motion) / motionSquared;
        float discriminant = (dis * dis - Planar.LengthSquared(offset)) / motionSquared + beta * beta;
        if (discriminant < 0)
            return false;

        float root = MathF.Sqrt(discriminant);
        float entry = -root - beta;
        float time = entry > Epsilon ? entry : root - beta;
        if (time < 0)
            return false;

        endPos = lerpPos(p, n, time);
        return true;
    }

    private static Vector2 NormalFacing(Vector2 along, Vector2 side)
    {
        Vector2 normal = Planar.Left(along);
        return Planar.Dot(normal, side) < 0 ? -normal : normal;
    }
}

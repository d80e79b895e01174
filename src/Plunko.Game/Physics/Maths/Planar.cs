namespace Plunko.Game.Physics;

/// <summary>
/// Plane geometry that gives the same bits on every machine: scalar arithmetic in a fixed order. The library's own dot
/// product and interpolation may fuse or reorder operations, depending on the processor.
/// </summary>
public static partial class Planar
{
    /// <summary>Lengths below this count as zero.</summary>
    public const float Epsilon = 1.1920929e-7f;

    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>Positive when b lies counter-clockwise of a.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The vector turned a quarter counter-clockwise.</summary>
    public static Vector2 Left(Vector2 v) => new(-v.Y, v.X);

    /// <summary>The vector turned a quarter clockwise.</summary>
    public static Vector2 Right(Vector2 v) => new(v.Y, -v.X);

    public static float LengthSquared(Vector2 v) => Dot(v, v);

    public static float Length(Vector2 v) => MathF.Sqrt(Dot(v, v));

    public static float DistanceSquared(Vector2 a, Vector2 b) => LengthSquared(b - a);

    public static float Distance(Vector2 a, Vector2 b) => Length(b - a);

    /// <summary>Whether both coordinates differ by less than the tolerance.</summary>
    public static bool IsNear(Vector2 a, Vector2 b, float tolerance) =>
        MathF.Abs(a.X - b.X) < tolerance && MathF.Abs(a.Y - b.Y) < tolerance;

    /// <summary>The unit vector; a vector shorter than <see cref="Epsilon"/> is returned as it is.</summary>
    public static Vector2 Normalize(Vector2 v) => Normalize(v, out _);

    /// <summary>The unit vector and the length; a vector shorter than <see cref="Epsilon"/> stays, with length 0.</summary>
    public static Vector2 Normalize(Vector2 v, out float length)
    {
        length = Length(v);
        if (length >= Epsilon)
            return v / length;

        length = 0;
        return v;
    }

    /// <summary>Not clamped: a fraction outside 0 to 1 gives a point beyond the ends.</summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float fraction) => from + (to - from) * fraction;

    /// <summary>The vector mirrored off a surface with the given unit normal.</summary>
    public static Vector2 Reflect(Vector2 v, Vector2 normal) => v - normal * (2 * Dot(v, normal));

    /// <summary>The unit vector at an angle counter-clockwise from the x axis.</summary>
    public static Vector2 Direction(float degrees) => RotateDegrees(Vector2.UnitX, degrees);

    /// <summary>The vector turned counter-clockwise.</summary>
    public static Vector2 Rotate(Vector2 v, float radians) => Turn(v, radians);

    /// <summary>The vector turned counter-clockwise.</summary>
    public static Vector2 RotateDegrees(Vector2 v, float degrees) => Turn(v, degrees * (Math.PI / 180));

    /// <summary>The angle between two vectors, 0 to 180 degrees; 0 if either is zero.</summary>
    public static float Angle(Vector2 a, Vector2 b) => MathF.Abs(SignedAngle(a, b));

    /// <summary>The counter-clockwise turn from one vector to another, -180 to 180 degrees; 0 if either is zero.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        (float)(ArcTangent(Cross(from, to), Dot(from, to)) * (180 / Math.PI));

    private static Vector2 Turn(Vector2 v, double radians)
    {
        var (sin, cos) = SineAndCosine(radians);
        return new Vector2((float)(cos * v.X - sin * v.Y), (float)(sin * v.X + cos * v.Y));
    }
}

/*
 * Converts vectors component by component and passes single numbers on to FixedMath, whose
 * rounding therefore holds here too.
 */
namespace Plunko.Game.Tools;

/// <summary>Between fixed-point vectors and ordinary ones. Overflow wraps, as in <see cref="FixedMath"/>.</summary>
public static class FixedMathUtil
{
    public static long toLong(float value) => FixedMath.ToLong(value);

    public static float toFloat(long value) => FixedMath.ToFloat(value);

    /// <summary>
    /// Turns a whole number into fixed point: 3 becomes 3 * 2^20 = 3145728.
    /// </summary>
    public static long leftShift(long n) => n << FixedMath.ShiftAmount;

    /// <summary>
    /// Rounds down, so a raw -1 gives -1 and not 0.
    /// </summary>
    public static long rightShift(long n) => n >> FixedMath.ShiftAmount;

    public static long mul(long a, long b) => FixedMath.Mul(a, b);

    public static long div(long a, long b) => FixedMath.Div(a, b);

    public static long Abs(long a) => FixedMath.Abs(a);

    public static Vector2d toVector2d(Vector2 v) => new(toLong(v.X), toLong(v.Y));

    public static Vector2d toVector2d(Vector3 v) => toVector2d(v.XY());

    /// <summary>
    /// Drops z, so a trip to the plane and back returns with z = 0.
    /// </summary>
    public static Vector2d toVector2d(Vector3d v) => new(v.x, v.y);

    public static Vector3d toVector3d(Vector3 v) => new(toLong(v.X), toLong(v.Y), toLong(v.Z));

    public static Vector3d toVector3d(Vector2d v) => new(v.X, v.Y, 0);

    public static Vector3 toMirelVector3(Vector2d v) => toMirelVector3(toVector3d(v));

    public static Vector3 toMirelVector3(Vector3d v) => new(toFloat(v.x), toFloat(v.y), toFloat(v.z));
}

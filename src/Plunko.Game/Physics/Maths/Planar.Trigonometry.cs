namespace Plunko.Game.Physics;

// The runtime takes its trigonometry from the operating system, and the last bit differs between systems. These series
// use only the operations that IEEE 754 defines exactly, in double precision so that the float result is well rounded.
public static partial class Planar
{
    private const double HalfPi = Math.PI / 2;

    public static float Sin(float radians) => (float)SineAndCosine(radians).Sin;

    public static float Cos(float radians) => (float)SineAndCosine(radians).Cos;

    /// <summary>The angle of (x, y) in radians, -π to π; 0 at the origin.</summary>
    public static float Atan2(float y, float x) => (float)ArcTangent(y, x);

    /// <summary>In radians. The argument is clamped to -1 to 1, so that rounding cannot produce a NaN.</summary>
    public static float Acos(float cos) => (float)ArcTangent(OtherLeg(cos), cos);

    /// <summary>In radians. The argument is clamped to -1 to 1, so that rounding cannot produce a NaN.</summary>
    public static float Asin(float sin) => (float)ArcTangent(sin, OtherLeg(sin));

    private static double OtherLeg(double leg) => Math.Sqrt(Math.Max(1 - leg * leg, 0));

    private static (double Sin, double Cos) SineAndCosine(double radians)
    {
        double quarters = Math.Round(radians / HalfPi);
        double x = radians - quarters * HalfPi;
        double sin = 1, cos = 1;
        for (int n = 12; n > 0; n -= 2)
        {
            sin = 1 - sin * x * x / (n * (n + 1));
            cos = 1 - cos * x * x / (n * (n - 1));
        }

        sin *= x;
        return ((long)quarters & 3) switch
        {
            0 => (sin, cos),
            1 => (cos, -sin),
            2 => (-sin, -cos),
            _ => (-cos, sin),
        };
    }

    private static double ArcTangent(double y, double x)
    {
        double across = Math.Abs(x), up = Math.Abs(y);
        if (across == 0 && up == 0)
            return 0;

        double angle = up <= across ? ArcTangentUpToOne(up / across) : HalfPi - ArcTangentUpToOne(across / up);
        if (x < 0)
            angle = Math.PI - angle;
        return y < 0 ? -angle : angle;
    }

    private static double ArcTangentUpToOne(double tangent)
    {
        // Halving the angle twice brings the tangent under 0.2, where the series converges quickly.
        for (int halvings = 0; halvings < 2; halvings++)
            tangent /= 1 + Math.Sqrt(1 + tangent * tangent);

        double sum = 0;
        for (int n = 15; n > 0; n -= 2)
            sum = 1.0 / n - tangent * tangent * sum;
        return 4 * tangent * sum;
    }
}

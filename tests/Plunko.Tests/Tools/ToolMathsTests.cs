/*
 * Checks the tools' fixed-point arithmetic, integer roots, box overlap and curves against numbers
 * that can be worked out by hand. The curve tests share two sets of nodes, and the integer root is
 * also tried on random input.
 */
using CsCheck;
using Plunko.Game.Tools;
using static Plunko.Game.Tools.FixedMath;

namespace Plunko.Tests;

public sealed class ToolMathsTests
{
    /// <summary>
    /// The legs are 3 and 4 and the chord is 5, which keeps the expected values short.
    /// </summary>
    private static readonly Vector3[] Corner = [new(0, 0, 0), new(3, 0, 0), new(3, 4, 0)];
    private static readonly Vector3[] Stairs = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(2, 1, 0), new(2, 2, 0)];

    [Fact]
    public void FixedPointRoundsAndWrapsAsItSays()
    {
        // One is 2^20, so 1.5 becomes 1572864. The fraction of -104857.6 is dropped towards zero.
        Assert.Equal([1572864, -104857, -3145728], [ToLong(1.5f), ToLong(-0.1), ToLong(-3)]);
        // 1.5 times 2.5 is 3.75. A tiny negative product rounds down to -1, and 2^64 wraps to 0.
        Assert.Equal([3932160, -1, 0], [Mul(1572864, 2621440), Mul(-1, 1), Mul(1L << 32, 1L << 32)]);
        Assert.Equal([-349525, long.MinValue, long.MinValue], [Div(-One, 3 * One), Div(5, 0), Div(1L << 43, -1)]);
        // Roots are cut off, not rounded. Negative input gives 0, and so does 2^43, which
        // overflows when scaled by 2^20.
        Assert.Equal([2097152, 1482910, 1024, 0, 0], [Sqrt(4 * One), Sqrt(2 * One), Sqrt(Epsilon), Sqrt(-One), Sqrt(1L << 43)]);
        Assert.Equal((65535u, uint.MaxValue), (Sqrt32(uint.MaxValue), Sqrt64(ulong.MaxValue)));
        Assert.Equal(new(1.5f, -2, 0), FixedMathUtil.toMirelVector3(FixedMathUtil.toVector2d(new Vector3(1.5f, -2, 7))));
    }

    /// <summary>
    /// The check needs 128 bits: for the largest input, root + 1 is 2^32, whose square no longer
    /// fits a ulong.
    /// </summary>
    [Fact]
    public void TheIntegerRootIsTheLargestThatFits() =>
        Gen.ULong.Sample(a => (UInt128)Sqrt64(a) is var root && root * root <= a && (root + 1) * (root + 1) > a);

    /// <summary>
    /// The boxes are 10 wide, so an offset of 10 shares an edge or a corner, and 11 leaves a gap.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(11, 0, false)]
    [InlineData(-10, -10, true)]
    [InlineData(0, -11, false)]
    public void BoxesThatTouchOverlap(long x, long y, bool overlaps) =>
        Assert.Equal(overlaps, FixedAABB.TestOverlap(new(new(0, 0), new(10, 10)), new(new(x, y), new(x + 10, y + 10))));

    [Fact]
    public void BezierCurves()
    {
        Assert.Equal(Vector3.Zero, BezierCurve.CalculateValue(0.5f, []));
        Near.Equal(new(1.3125f, 0.25f), BezierCurve.CalculateValue(0.25f, Corner).XY());

        // The parabola y = x² from -1 to 1 is √5 + asinh(2) / 2 long.
        Assert.Equal(2.95789, BezierCurve.CalculateLength(100, [new(-1, 1, 0), new(0, -1, 0), new(1, 1, 0)]), 0.001);

        Assert.Equal(Corner, BezierCurve2.GetNewNodes(0.5f, Corner));
        // The middle node moves at right angles to the chord by (0.75 - 0.5) times its length 5,
        // which is (1, -0.75).
        Assert.Equal([Corner[0], new(4, -0.75f, 0), Corner[2]], BezierCurve2.GetNewNodes(0.75f, Corner));
        // The -5 acts as 0: the middle node moves to (1, 1.5), and half way the curve is at (1.25,
        // 1.75).
        Near.Equal(new(1.25f, 1.75f), BezierCurve2.CalculateValue(-5, 0.5f, Corner).XY());
    }

    // Worked out with Lagrange's polynomials at the times 0, 1, 2, 3 and 4.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.125f, 0.625f, -0.125f)]
    [InlineData(0.375f, 1, 0.5f)]
    [InlineData(0.5f, 1, 1)]
    [InlineData(0.875f, 2.125f, 1.375f)]
    [InlineData(1, 2, 2)]
    public void TheQuadraticCurveRunsThroughItsNodes(float time, float x, float y) =>
        Near.Equal(new(x, y), QuadraticCurve.CalculateValue(time, Stairs).XY());

    [Fact]
    public void SingleParabolasAndLengths()
    {
        QuadraticCurve.GetABC(2, Corner[0], Corner[1], Corner[2], out var a, out var b, out var c);
        Near.Equal(new(3, 4), (a * 81 + b * 9 + c).XY());
        // With 2 as first argument, the middle node is reached at time 5 and the last at 9. Beyond
        // that the result is zero.
        Near.Equal(new(3, 0), QuadraticCurve.CalculateValue(2, 5, Corner[0], Corner[1], Corner[2]).XY());
        Assert.Equal(Vector3.Zero, QuadraticCurve.CalculateValue(2, 9.1f, Corner[0], Corner[1], Corner[2]));
        Near.Equal(new(1.5f, 0), QuadraticCurve.CalculateValue(0.5f, [Corner[0], Corner[0], Corner[1]]).XY());

        Assert.Equal(7, QuadraticCurve.CalculateLength(Corner));
        Assert.Equal(3 * 7 / 8f, QuadraticCurve.CalculateLength(4, Corner[..2]), 0.0001);
    }
}

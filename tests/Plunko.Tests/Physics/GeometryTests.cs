/*
 * Checks the geometry under the physics: the project's own trigonometry against the library's, the
 * touch times of moving balls, and the helpers for segments, rays and ovals. The touch tests move
 * a ball in a straight line over one frame and expect the fraction of the frame at which contact
 * begins. The cases are chosen so that the answers can be worked out by hand.
 */
using CsCheck;
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Tests;

public class GeometryTests
{
    [Fact]
    public void OurTrigonometryAgreesWithTheLibrarys() => Gen.Int[-20000, 20000].Sample(n =>
    {
        // Angles run over three full turns each way, and ratios cover -1 to 1 with both ends,
        // where Acos and Asin are steepest.
        float angle = n / 1000f, ratio = n / 20000f;
        Assert.Equal(Math.Sin(angle), Planar.Sin(angle), 1e-7);
        Assert.Equal(Math.Cos(angle), Planar.Cos(angle), 1e-7);
        Assert.Equal(Math.Acos(ratio), Planar.Acos(ratio), 3e-7);
        Assert.Equal(Math.Asin(ratio), Planar.Asin(ratio), 3e-7);
        Assert.Equal(Math.Atan2(MathF.Sin(angle), ratio), Planar.Atan2(MathF.Sin(angle), ratio), 3e-7);
    });

    // Radii 0.5. A runs from the origin to (2, 0); -1 stands for no touch.
    [Theory]
    [InlineData(2, 0, 2, 0, 0.5f)]
    [InlineData(1, 0.8f, 1, 0.8f, 0.2f)]
    [InlineData(1, 1.0001f, 1, 1.0001f, -1)]
    [InlineData(3.1f, 0, 3.1f, 0, -1)]
    [InlineData(-1.5f, 0, -1.5f, 0, -1)]
    [InlineData(3, 0, 1, 0, 0.5f)]
    [InlineData(1.5f, 0, 2.5f, 0, 0.5f)]
    [InlineData(1.5f, 0, 4, 0, -1)]
    [InlineData(0.9f, 0, 2.5f, 0, 0)]
    public void TwoBallsTouchWhenTheirCentresAreTwoRadiiApart(float x0, float y0, float x1, float y1, float expected)
    {
        // Both balls move at once, so only their relative motion counts: from 3 to 1 against 0 to
        // 2, the gap is 3 - 4t and reaches 1 at t = 0.5. Balls that already overlap touch at 0 if
        // they are closing.
        GameDefine.bbTouch(Vector2.Zero, new(2, 0), 0.5f, new(x0, y0), new(x1, y1), 0.5f, out bool isTouch, out float time);

        Assert.Equal(expected, isTouch ? time : -1, 1e-5f);
    }

    // Radius 0.5, against the segment from (0, 0) to (4, 0).
    [Theory]
    [InlineData(2, 1.5f, 2, -0.5f, 0.5f)]
    [InlineData(1, -1.5f, 3, 0.5f, 0.5f)]
    [InlineData(-1, 1.5f, 3, -0.5f, 0.5f)]
    [InlineData(-0.3f, 1.4f, -0.3f, -0.6f, 0.5f)]
    [InlineData(4.3f, 1.4f, 4.3f, -0.6f, 0.5f)]
    [InlineData(3.3f, 1.4f, 5.3f, -0.6f, 0.5f)]
    [InlineData(-0.6f, 1, -0.6f, -1, -1)]
    [InlineData(2, 0.4f, 3, 0.3f, 0)]
    [InlineData(2, 0.4f, 3, 0.45f, -1)]
    [InlineData(1, 0.5f, 3, 0.5f, 1)]
    public void ABallTouchesASegmentsFaceOrEnd(float x0, float y0, float x1, float y1, float expected)
    {
        // Past an end the corner counts: at x = -0.3 the centre touches at height 0.4 (a 3-4-5
        // triangle), which a fall from 1.4 to -0.6 reaches at 0.5. An overlapping ball touches at
        // 0 only if it moves closer.
        GameDefine.bwTouch(Vector2.Zero, new(4, 0), new(x0, y0), new(x1, y1), 0.5f, out bool isTouch, out float time);

        Assert.Equal(expected, isTouch ? time : -1, 1e-5f);
    }

    [Fact]
    public void SegmentsAndRaysBehaveAtTheirEnds()
    {
        Vector2 a = Vector2.Zero, b = new(4, 0);
        Near.Equal(new(0, -1), GameDefine.getEdgeNormal(b, a, new(1, -2)));
        // The point lies beyond the end (4, 0), so the normal points from that end: (3, 4) / 5.
        Near.Equal(new(0.6f, 0.8f), GameDefine.getEdgeNormal(b, a, new(7, 4)));
        Assert.True(GameDefine.linelineInterseced(a, b, b, new(4, 1)));
        // Sharing an end counts as crossing, but overlapping on one line does not.
        Assert.False(GameDefine.linelineInterseced(a, b, new(1, 0), new(5, 0)));

        Assert.True(GameDefine.getClosePointLineToPoint(a, new(0.1f, 0), new(0.5f, 0), 1, out var exit));
        // The line goes on past its second point and leaves the circle at 0.5 + 1. A circle wholly
        // behind the start is not met.
        Near.Equal(new(1.5f, 0), exit);
        Assert.False(GameDefine.getClosePointLineToPoint(a, b, new(-3, 0), 1, out _));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(90)]
    [InlineData(150)]
    [InlineData(200)]
    [InlineData(270)]
    [InlineData(320)]
    public void ALineFromInsideMeetsTheOvalWhereItPointsTo(float degrees)
    {
        // The angle is the oval's parameter, not the direction seen from the middle: 40 gives
        // (0.766, 1.286), which lies at about 59 degrees.
        Vector2 middle = new(-0.15f, 0.2f), onOval = middle + Planar.Direction(degrees) * new Vector2(1, 2);
        Vector2 from = degrees % 90 == 0 ? middle : middle + new Vector2(0.2f, -0.3f);

        Near.Equal(onOval, GameDefine.getLineOvalPoint(onOval - from, from, middle, halfH: 2, halfW: 1));
        // Angles run on past half a turn: 270 degrees must come back as 4.712, not -1.571.
        Assert.Equal(degrees * Planar.Deg2Rad, GameDefine.getOvalPointAngle(onOval, middle, halfH: 2), 0.001f);
    }
}

using Plunko.Dev.Content;
using Plunko.Dev.Shots;
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Tests;

/// <summary>
/// Shots on bare cloth against values worked out by hand. Each step keeps a = 0.995355 of the speed, so after n steps a ball
/// struck at v has gone 1.42857 v (1 - a^n). Balls have radius 0.039, and 0.422 at speed 2 is covered in step 35.
/// </summary>
public class ShotTests
{
    private const float Radius = 0.039f;

    [Fact]
    public void AFreeBallHalvesItsSpeedEachSecondAndStopsBelowTheRestSpeed()
    {
        var table = Play(Cloth(Vector2.Zero), new(1, 0), steps: 150);
        Near.Equal(new(0.49739f, 0), VelocityOf(table, 0), 0.00002f);

        RunToRest(table);
        Assert.Equal(605, table.Outcome.Steps);
        Near.Equal(new(1.3431f, 0), table.PositionOf(0));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2 * Radius)]
    [InlineData(2 * Radius - 0.0002f)]
    public void AFullHitStopsTheWhiteBallAndHandsOnAllItsTravel(float distance)
    {
        var table = RunToRest(Play(Cloth(Vector2.Zero, new(distance, 0)), new(1, 0)));

        Near.Equal(new(distance - 2 * Radius, 0), table.PositionOf(0));
        Near.Equal(new(1.3431f + 2 * Radius, 0), table.PositionOf(1));
        Assert.Equal(1, table.Outcome.FirstBallHit);
    }

    [Fact]
    public void AHalfBallCutSendsTheBallsOffAtARightAngle()
    {
        var table = Play(Cloth(Vector2.Zero, new(0.5f, Radius)), new(2, 0), steps: 50);

        const float Speed = 1.58464f;
        Near.Equal(Planar.Direction(30) * Speed * 0.86603f, VelocityOf(table, 1));
        Near.Equal(Planar.Direction(-60) * Speed * 0.5f, VelocityOf(table, 0));
    }

    [Fact]
    public void ARowOfTouchingBallsPassesTheHitOn()
    {
        var table = RunToRest(Play(Cloth(Vector2.Zero, new(0.5f, 0), new(0.5f + 2 * Radius, 0)), new(2, 0)));

        Assert.True(table.PositionOf(2).X > 1);
        Assert.True(table.PositionOf(2).X - table.PositionOf(1).X >= 2 * Radius - Settings.LinearSlop);
    }

    [Fact]
    public void ShootingAwayFromATouchingBallIsNoHit()
    {
        var table = RunToRest(Play(Cloth(Vector2.Zero, new(2 * Radius, 0)), new(-1, 0)));

        Assert.Null(table.Outcome.FirstBallHit);
        Near.Equal(new(-1.3431f, 0), table.PositionOf(0));
    }

    // A cushion keeps 0.8 of the whole velocity (2 a^35 = 1.69926). Side spin 0.5 gives the rim a speed of 2, of which 1.4448
    // is left by then, and a third of that goes into sideways motion. 0.06 is still a centre hit.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0.6797f)]
    [InlineData(0, 0.5f, 0.4816f)]
    [InlineData(0, -0.5f, -0.4816f)]
    [InlineData(0, 0.06f, 0)]
    public void ACushionReboundsTheBallOnceEvenAtAJoint(float sideways, float sideSpin, float expectedSideways)
    {
        var level = Cloth(Vector2.Zero);
        level.wall = [Cushion(new(2, 0.461f), new(0, 0.461f)), Cushion(new(0, 0.461f), new(-2, 0.461f))];
        var table = Play(level, new(sideways, 2), steps: 35, spin: new(sideSpin, 0));

        Near.Equal(new(expectedSideways, -1.3594f), VelocityOf(table, 0));
        Assert.Equal(1, table.Outcome.CushionContacts);
    }

    [Fact]
    public void ACushionsEndReboundsTheBallAlongTheLineThroughIt()
    {
        var level = Cloth(Vector2.Zero);
        level.wall = [Cushion(new(2, 0.5f), new(Radius / 2, 0.5f))];
        var table = Play(level, new(0, 2), steps: 50);

        Near.Equal(Planar.Direction(-150) * 1.58464f * 0.8f, VelocityOf(table, 0));
    }

    // From step 36 on, each step adds 0.005 a^n, so in step 100 the speed is 65 × 0.005 a^101.
    [Theory]
    [InlineData(0.45f, 0.20308f)]
    [InlineData(-0.55f, -0.20308f)]
    [InlineData(0, 0)]
    public void TopSpinFollowsAndBackSpinDrawsAfterTheHit(float spin, float expectedSpeed)
    {
        var table = Play(Cloth(Vector2.Zero, new(0.5f, 0)), new(2, 0), steps: 100, spin: new(0, spin));

        Near.Equal(new(expectedSpeed, 0), VelocityOf(table, 0));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void OfTwoBallsHitAtOnceTheLeftOneIsServedFirst(int left, int right)
    {
        var spots = new Vector2[3];
        (spots[left], spots[right]) = (new(-Radius, 0.4895f), new(Radius, 0.4895f));
        var table = Play(Cloth(spots), new(0, 2), steps: 35);

        // The second gets what the first left along its own line of centres: half as much.
        Near.Equal(Planar.Direction(120) * 1.69926f * 0.86603f, VelocityOf(table, left));
        Near.Equal(Planar.Direction(60) * 1.69926f * 0.43301f, VelocityOf(table, right));
    }

    [Fact]
    public void APottedBallIsReportedOnceAndParkedOffTheTable()
    {
        var level = Cloth(Vector2.Zero, new(5, 5), new(0.3f, 0));
        level.pocket = [new battlePocket { pocketId = 4, pos = new(0.8f, 0, 0), radius = 0.02f }];
        var table = RunToRest(Play(level, new(8, 0)));

        Assert.Equal([(2, 4)], table.Outcome.Pots);
        Assert.Equal(new Vector2(-10, -5), table.PositionOf(2));
    }

    private static battleConfig Cloth(params Vector2[] spots) =>
        new() { ball = [.. spots.Select((spot, id) => MapFile.Ball(id, spot))] };

    private static battleWall Cushion(Vector2 from, Vector2 to) => new() { beginPos = from.WithZ(0), endPos = to.WithZ(0) };

    private static Vector2 VelocityOf(HeadlessTable table, int ballId) => table[ballId].ballBody.LinearVelocity;

    private static HeadlessTable Play(battleConfig level, Vector2 velocity, int steps = 0, Vector2 spin = default)
    {
        var table = new HeadlessTable(level);
        table.Strike(velocity, spin, maxVelocity: 2);
        for (int i = 0; i < steps; i++)
            table.Step();
        return table;
    }

    private static HeadlessTable RunToRest(HeadlessTable table)
    {
        while (table.Step())
            Assert.True(table.Outcome.Steps < 5000, "The shot does not end");
        return table;
    }
}

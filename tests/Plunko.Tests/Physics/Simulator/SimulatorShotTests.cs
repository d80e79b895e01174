/*
 * Plays single strokes on small layouts whose outcome can be calculated, and checks both where the
 * balls stop and the records a shot leaves: hits, triggers, path points, pots and pocket
 * approaches. Most tests build a table with SimTable.With, whose spots become balls 0, 1, 2 and so
 * on, and stroke ball 0. A ball leaving at speed v stops after about (v - 0.06) / 0.7, and nearly
 * every expected distance comes from that. The last tests cover syncing with the real table, a
 * shot that cannot end, and setup from scene nodes.
 */
using Plunko.Game.Battle;
using Plunko.Game.Physics;
using Plunko.Game.Tools;

namespace Plunko.Tests;

/// <summary>Shots worked out by hand. A free ball loses 0.7 of speed for each unit it travels and stops at 0.06.</summary>
public class SimulatorShotTests
{
    [Fact]
    public void AFreeBallSlowsAndStopsWhereTheDampingSays()
    {
        var ball = new ImitateBall(0, Vector2.Zero, SimTable.Radius);
        ball.setVelocity(Vector2.UnitY);
        for (int frame = 0; frame < 150; frame++)
            ball.moveFrame(GameDefine.frameRate);
        // Dividing the speed by 1 + 0.7 / 150 in each of 150 frames leaves 0.4974, a little above
        // the 0.4966 of continuous damping.
        Assert.Equal(0.49739f, ball.velocity.Y, 1e-4f);

        var table = SimTable.With(new Vector2(0, -0.8f)).Play(Vector2.UnitY);
        // The speed first drops below 0.06 in frame 605, as ln(0.06) / ln(0.995355) = 604.3, and
        // the count ends one higher. The distance is about 0.94 / 0.7.
        Assert.Equal(606, table.testCount);
        Near.Equal(new(0, -0.8f + 1.3427f), table.getBallPos(0));
    }

    [Fact]
    public void AFullHitStopsTheWhiteBallWithOrWithoutARunUp()
    {
        Vector2 contact = new(0, -0.078f);
        var table = SimTable.With(new(0, -0.5f), Vector2.Zero);
        // The table is not reset between the rounds, so equal results also show that a new shot
        // starts from the original positions and with empty records.
        foreach (var target in new[] { contact, new(0, -0.5f) })
        {
            table.Shoot(Vector2.UnitY, Vector2.Zero, target, 5);

            Near.Equal(contact, table.getBallPos(0), 1e-5f);
            // The struck ball takes over the whole speed and rolls what the white ball had left
            // after its run of 0.5 - 0.078 = 0.422.
            Near.Equal(new(0, 1.3427f - 0.422f), table.getBallPos(1));
            // At the contact the speed is 1 - 0.7 * 0.422 = 0.705, which damping reaches after
            // 75.2 frames, hence frame 76.
            Assert.Equal([new BallHitInfo(76, BodyTypeEnum.Ball, 0)], table.ballHitInfoDict[1]);
            Assert.Equal(new traceTouchInfo(0, 1), table.PoleTriggerDict[1]);
        }
    }

    [Fact]
    public void AHalfBallCutPartsTheBallsAtARightAngle()
    {
        var table = SimTable.With(new(0, -0.5f), new(SimTable.Radius, 0)).Play(Vector2.UnitY);

        // The centres are offset by 0.039 at a distance of 0.078, so the line between them leans
        // 30 degrees from the stroke, to 60 from the x axis. The white ball keeps the part at a
        // right angle to it, at 150.
        Assert.Equal(60, table.Heading(1, leg: 0), 0.01f);
        Assert.Equal(150, table.Heading(0, leg: 1), 0.01f);
    }

    [Theory]
    [InlineData(0, 180)]
    [InlineData(0.05f, 180)]
    [InlineData(0.5f, -165.0f)]
    [InlineData(-0.5f, 165.0f)]
    public void SideSpinTurnsARebound(float side, float heading)
    {
        // At the cushion 0.561 away the speed is 0.607 of the stroke's and the spin 0.37; friction gives a third of the
        // rim's speed, 0.123, against a rebound of 0.486.
        var table = SimTable.With(new Vector2(0, 0.5f)).Play(Vector2.UnitX, new(side, 0));

        // Compares directions rather than numbers, because headings of 179.9 and -179.9 are almost
        // the same but differ by 359.8.
        Assert.Equal(0, Planar.Angle(Planar.Direction(heading), Planar.Direction(table.Heading(0, leg: 1))), 1f);
        if (side == 0)
            Near.Equal(new(0.561f - (0.8f * 0.6073f - 0.06f) / 0.7f, 0.5f), table.getBallPos(0), 0.005f);
    }

    [Theory]
    [InlineData(0.06f, 0)]
    [InlineData(0.8f, 1)]
    [InlineData(-0.8f, -1)]
    public void FollowAndDrawMoveTheWhiteBallAfterAFullHit(float top, int way)
    {
        // The spin lasts 72 frames and the contact is in the 15th, so 56 damped pushes of 0.006 add up to a speed of 0.275.
        var table = SimTable.With(new(0, -0.7f), new(0, -0.48f)).Play(new(0, 1.5f), new(0, top));

        // The contact is at -0.48 - 0.078 = -0.558, and the push carries the ball 0.307 from
        // there, up with follow and down with draw. A top of 0.06 is too little to move it.
        Near.Equal(new(0, -0.558f + way * (0.275f - 0.06f) / 0.7f), table.getBallPos(0), 0.01f);
    }

    [Fact]
    public void OfTwoBallsStruckAtOnceTheLeftOneIsAnsweredFirst()
    {
        // The layout is symmetric, so only the order of handling can make the two balls differ.
        // The left ball is number 2, listed last, which rules out the level's order as the cause.
        var table = SimTable.With(new(0, -0.5f), new(0.05f, 0), new(-0.05f, 0)).Play(new(0, 0.8f));

        Assert.True(table.getBallPos(2).Y > table.getBallPos(1).Y + 0.05f);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 2, 1)]
    public void EachBallIsTriggeredByTheBallThatStruckItInWhateverOrderTheLevelListsThem(params int[] row)
    {
        // The white ball drives the first ball of the row into the next, and so on. Each trigger names the striker and the
        // point of its path where it made the contact: the first after the striker's start.
        var spots = new Vector2[row.Length + 1];
        // The row holds ball numbers in order of position, so for (2, 1) ball 2 stands at -0.15
        // and ball 1 at 0.2, giving triggers (0, 1) for ball 2 and (2, 1) for ball 1.
        spots[0] = new(0, -0.5f);
        for (int i = 0; i < row.Length; i++)
            spots[row[i]] = new(0, -0.15f + 0.35f * i);
        var table = SimTable.With(spots).Play(Vector2.UnitY);

        // The white ball, which nothing struck, counts as triggered by itself at the start of its
        // path.
        var expected = new Dictionary<int, traceTouchInfo> { [0] = new(0, 0) };
        for (int i = 0; i < row.Length; i++)
            expected[row[i]] = new(i == 0 ? 0 : row[i - 1], 1);
        Assert.Equal(expected, table.PoleTriggerDict);
    }

    [Fact]
    public void ABallThatTheWhiteOneTouchesIsDrivenOff()
    {
        var table = SimTable.With(Vector2.Zero, new(0, 0.078f));
        table.Shoot(new(0, 0.5f), Vector2.Zero, Vector2.Zero, 5);

        Near.Equal(Vector2.Zero, table.getBallPos(0));
        // All the speed passes on at once, and 0.5 - 0.06 = 0.44 is what the struck ball loses
        // before it stops.
        Near.Equal(new(0, 0.078f + 0.44f / 0.7f), table.getBallPos(1), 0.005f);
    }

    [Fact]
    public void AStraightPotLeavesItsRecordsAndAReboundNamesNoCloseUp()
    {
        var table = SimTable.With(new(0, 0.5f), new(0.2f, 0.7f)).Play(Vector2.One);

        Assert.Equal(new Dictionary<int, int> { [1] = 6 }, table.intoHoleInfoDict);
        Assert.Equal(new PocketNealyNode(6, 1), table.pocketNearlyInfo);
        Assert.Equal(NearlyAearState.EnterNear, Assert.Single(table.nearlyInfoDict[1]).state);
        Assert.Equal([BodyTypeEnum.Ball, BodyTypeEnum.Pocket], table.ballHitInfoDict[1].Select(hit => hit.bodyType));
        // A potted ball is parked here, far off the table.
        Assert.Equal(new Vector2(-10, -5), table.getBallPos(1));

        // Ball 1 has to come back from the pocket before the second stroke, which goes the other
        // way and must leave none of the first one's pot records.
        table.ResetAllBalls();
        table.Play(-Vector2.One);
        Assert.Null(table.pocketNearlyInfo);
        Assert.Empty(table.intoHoleInfoDict);
    }

    [Fact]
    public void ABallThatPassesAPocketEntersAndLeavesItsNeighbourhood()
    {
        var table = SimTable.With(new Vector2(0.465f, 1.055f)).Play(new(0.4f, -0.4f));

        Assert.Equal(
            [(6, NearlyAearState.EnterNear), (6, NearlyAearState.ExitNear)],
            table.nearlyInfoDict[0].Select(near => (near.pocketId, near.state)));
    }

    [Fact]
    public void PottedFlagsFollowTheRealBalls()
    {
        var table = SimTable.With(new(0, 0.5f), new(0.2f, 0.7f), new(-0.3f, -0.8f)).Play(Vector2.One);

        // The look-ahead potted ball 1, but on the table it stayed up and ball 2 went down.
        table.moveEndInPlaying();
        // The new place is still on the 45 degree line through the white ball and pocket 6, so the
        // same stroke pots ball 1 again, provided its potted flag was cleared.
        table.SyncBall(1, new(0.4f, 0.9f), inHole: false);
        table.SyncBall(2, new(-10, -5), inHole: true);

        Assert.Equal([1], table.GetBallSortPocketDis().Select(entry => entry.ballId));
        Assert.Equal([1], table.Play(Vector2.One).intoHoleInfoDict.Keys);
    }

    [GameFact]
    public void AShotThatCannotRestEndsWithAnError()
    {
        List<string> errors = [];
        Log.Written += entry => errors.Add(entry.Message);

        // With no full-power speed to measure it against, the follow never runs out.
        var table = SimTable.With(Vector2.Zero);
        table.Shoot(new(0, 0.3f), new(0, 1), Vector2.Zero, maxVelocity: 0);

        // Exactly one message may be logged for the whole shot, and the ball must still be put to
        // sleep, so the caller gets a table at rest.
        Assert.Contains("did not come to rest", Assert.Single(errors), StringComparison.Ordinal);
        Assert.True(table.getBall(0)!.isSleep());
    }

    [GameFact]
    public void AnEditorSceneSetsTheTableUp()
    {
        using var game = TestGame.Blank();
        // The ball numbers come from the node names, not their order: ball_7 is added first, yet
        // ball 0 is the one played.
        Node walls = new(), pockets = new(), balls = new(), wall = new("wall", walls);
        Circle("point1", wall, -1, 0.5f);
        Circle("point2", wall, 1, 0.5f);
        Circle("upper", pockets, 0.5f, 0);
        Circle("lower", pockets, 0, -0.4f);
        Circle("ball_7", balls, 0, 0.2f);
        Circle("ball_0", balls, 0, 0);

        var table = new RealTimeImitate();
        table.Init(walls, pockets, balls);
        table.Play(new(0, 1.2f));

        // Ball 0 stops against ball 7, which rebounds from the wall at 0.5 and knocks it back down
        // into "lower", the second pocket.
        Assert.Equal(new Dictionary<int, int> { [0] = 2 }, table.intoHoleInfoDict);
        Assert.Equal([0, 7], table.PoleTraceDict.Keys.Order());

        static void Circle(string name, Node parent, float x, float y) =>
            new Node(name, parent) { Position = new(x, y, 0) }.Add<BoundCircle>().Radius = 0.03f;
    }
}

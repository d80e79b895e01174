/*
 * Tests the physics world directly, without the simulator: the order of impacts, sleep, filters,
 * sub-stepping, gravity, locking and ray casts. Each test places bodies with the Ball and Wall
 * helpers, sets speeds or switches on the shared world field, advances it with Run or Step, and
 * reads the bodies back. Balls are frictionless and fully elastic, so an exchange of speed between
 * equal balls can be worked out exactly.
 */
using CsCheck;
using Plunko.Game.Physics;

namespace Plunko.Tests;

public class WorldTests
{
    private const float Dt = 1 / 150f;
    private const float Radius = 0.04f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so bodies and switches do not carry
    /// over.
    /// </summary>
    private readonly World world = new();

    [Fact]
    public void ABallIsServedBeforeACushionEvenWhenTheCushionsImpactIsTaken()
    {
        // The striker touches both from the start: the ball's centre is 0.08 away and the wall
        // 0.04, which puts both impacts into a single step.
        Body striker = Ball(Vector2.Zero), struck = Ball(Planar.Direction(-30) * 2 * Radius);
        Wall(new(-1, Radius), new(1, Radius));
        striker.LinearVelocity = new(1, 1);

        world.Step(Dt, 1, 1);

        // The ball takes 0.364, the cushion turns the rest to (0.680, -0.995), and a second impact hands on 1.086 of that.
        // With the cushion first there would be one impact, and 0.862.
        Near.Equal(Planar.Direction(-30) * 1.0864f, struck.LinearVelocity);
    }

    [Fact]
    public void AStillBodySleepsAfterHalfASecondAndOnlyAWakingImpulseMovesIt()
    {
        Body ball = Ball(Vector2.Zero);
        // Slow enough to count as still. Half a second is 75 steps, so the ball is awake after 70
        // and asleep after 80.
        ball.LinearVelocity = new(0.009f, 0);
        Run(steps: 70);
        Assert.True(ball.IsAwake);
        Run(steps: 10);
        ball.ApplyLinearImpulse(new(ball.Mass, 0), wake: false, uiOffset: 0.5f);
        Assert.Equal((false, Vector2.Zero, 0f), (ball.IsAwake, ball.LinearVelocity, ball.AngularVelocity));

        ball.ApplyLinearImpulse(new(ball.Mass, 0), wake: true, uiOffset: 0.5f);
        // An impulse equal to the mass adds a speed of 1. Applied half a radius off centre to a
        // disc with inertia m * r² / 2, it also gives a spin of 0.5 * r / (r² / 2) = 1 / r.
        Assert.Equal(1 / Radius, ball.AngularVelocity, 0.001f);
    }

    [Theory]
    [InlineData(0, ushort.MaxValue, true, true)]
    [InlineData(0, ushort.MaxValue, false, false)]
    [InlineData(0, 2, true, false)]
    [InlineData(1, 2, true, true)]
    [InlineData(-1, ushort.MaxValue, true, false)]
    public void FiltersAndTheContinuousSwitchDecideWhetherBallsMeet(short group, ushort mask, bool isContinuous, bool meet)
    {
        // A positive shared group makes the balls meet whatever the mask says and a negative one
        // keeps them apart; only group 0 leaves it to the mask.
        var filter = new Filter(MaskBits: mask, GroupIndex: group);
        Body striker = Ball(Vector2.Zero, filter), struck = Ball(new(0.1f, 0), filter);
        striker.LinearVelocity = Vector2.UnitX;
        world.ContinuousPhysics = isContinuous;
        // The gap is 0.02 and the striker covers 0.2. It moves just 0.0067 a step, far too little
        // to jump over the other ball, so with the switch off it passes through for want of a
        // response, not by skipping.
        Run(steps: 30);

        Assert.Equal(meet, struck.LinearVelocity.X > 0);
    }

    [Fact]
    public void SubSteppingPassesAHitOnOneBallAStep()
    {
        // The gaps of 0.0004 are much smaller than a step's travel of 0.0067, so one step has time
        // for both hits, and it is sub-stepping that holds the second back.
        Body[] row = [.. Enumerable.Range(0, 3).Select(i => Ball(new(i * 2.01f * Radius, 0)))];
        row[0].LinearVelocity = Vector2.UnitX;
        world.SubStepping = true;

        Run(steps: 1);
        Assert.Equal([false, true, false], row.Select(ball => ball.LinearVelocity.X > 0.5f));
        Run(steps: 1);
        Assert.Equal([false, false, true], row.Select(ball => ball.LinearVelocity.X > 0.5f));
    }

    [Fact]
    public void ForbiddingSleepWakesABodyToGravity()
    {
        Body ball = Ball(Vector2.Zero);
        Run(steps: 80);
        // Over one step this adds a speed of 150 / 150 = 1, which damping reduces to 1 / (1 + 0.7
        // / 150) = 0.995355. The sleeping ball ignores it until sleep is forbidden.
        world.Gravity = new(0, -150);
        Run(steps: 1);
        Assert.Equal(Vector2.Zero, ball.LinearVelocity);

        world.AllowSleep = false;
        Run(steps: 1);
        Near.Equal(new Vector2(0, -0.995355f), ball.LinearVelocity);
    }

    [Fact]
    public void ARayHitsABoxOnlyFromOutside()
    {
        var box = new AABB(Vector2.Zero, Vector2.One);

        // The ray comes down from y = 2 to 0 and meets the top edge at y = 1, halfway along.
        Assert.True(box.RayCast(out var hit, new(new(0.25f, 2), new(0.75f, 0))));
        Assert.Equal(new RayCastOutput(Vector2.UnitY, 0.5f), hit);
        Assert.False(box.RayCast(out _, new(box.Center, new(2, 2))));
    }

    [Fact]
    public void ALockedWorldRefusesChanges()
    {
        Body ball = Ball(Vector2.Zero);
        // The ball has to exist before the lock, since a locked world returns null from
        // CreateBody.
        world.IsLocked = true;
        ball.SetTransform(Vector2.One, 0);

        Assert.Equal(Vector2.Zero, ball.GetPosition());
        Assert.Null(world.CreateBody(new BodyDef(BodyType.DynamicBody)));
    }

    [Fact]
    public void ARayLeavesTheBallItStartsInAndMeetsAWallFromEitherSide()
    {
        Ball(Vector2.Zero);
        Wall(new(-1, 1), new(0, 1));
        var hit = new RayCastClosestCallback();

        // This ray passes the wall exactly at its end point, which still counts as a hit. The
        // normal faces the side the ray came from.
        world.RayCast(hit, Vector2.Zero, new(0, 4));
        Assert.Equal((new Vector2(0, 1), -Vector2.UnitY), (hit.Point, hit.Normal));
        world.RayCast(hit, new(-0.5f, 3), new(-0.5f, -1));
        Assert.Equal((new Vector2(-0.5f, 1), Vector2.UnitY), (hit.Point, hit.Normal));

        // A ray that meets nothing leaves the callback untouched, so without this the previous hit
        // would remain. The next ray runs along the wall itself and must miss.
        hit.Clear();
        world.RayCast(hit, new(-2, 1), new(2, 1));
        Assert.False(hit.Hit);
    }

    [Fact]
    public void HoweverTheBallsWereMovedARayFindsTheNearestOne()
    {
        Body[] balls = [.. Enumerable.Range(0, 30).Select(i => Ball(new(i, 0)))];
        var point = Gen.Int[-1000, 1000].Select(Gen.Int[-1000, 1000], (x, y) => new Vector2(x, y) / 1000);
        Gen.Select(point.Array[balls.Length], point, point).Sample(
            (spots, from, to) =>
            {
                // The same 30 bodies are moved for each sample, so the world's search structure
                // carries the effects of earlier moves. That shared state is also why the sampling
                // uses one thread.
                foreach (var (ball, spot) in balls.Zip(spots))
                    ball.SetTransform(spot, 0);
                var hit = new RayCastClosestCallback();
                world.RayCast(hit, from, to);

                var shape = new CircleShape(Radius);
                // The expected answer comes from casting the ray at each circle in turn. Min skips
                // the nulls of missed circles and gives null if all were missed.
                float? nearest = spots.Min(spot => shape.RayCast(out var on, new(from, to), spot) ? on.Fraction : (float?)null);
                Assert.Equal(nearest.HasValue, hit.Hit);
                if (nearest.HasValue)
                    Near.Equal(Planar.Lerp(from, to, nearest.Value), hit.Point);
            },
            threads: 1);
    }

    private void Run(int steps)
    {
        for (int i = 0; i < steps; i++)
            world.Step(Dt, 1, 1);
    }

    private Body Ball(Vector2 position, Filter? filter = null)
    {
        // Bullet matters here: balls meet through the continuous pass, as the filter test shows.
        Body body = world.CreateBody(new BodyDef(BodyType.DynamicBody, position, Bullet: true))!;
        var userData = new BallUserData(new TableBall());
        body.CreateFixture(
            new FixtureDef(new CircleShape(Radius), userData, Density: 1, Friction: 0, Restitution: 1, Filter: filter));
        return body;
    }

    /// <summary>
    /// The body is created without a position, so the end points serve directly as world
    /// coordinates.
    /// </summary>
    private void Wall(Vector2 from, Vector2 to) =>
        world.CreateBody(new BodyDef(BodyType.StaticBody))!
            .CreateFixture(new FixtureDef(new EdgeShape(from, to), new WallUserData(from, to)));
}

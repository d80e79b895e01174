/*
 * Plays random shots and checks what must hold for each of them. A shot is built wholly from its
 * seed, so a seed that fails can be played again. ShotAudit measures overlap, energy and rest
 * during a shot, while BitsAfter turns the final positions into text, so that two runs can be
 * compared to the last bit. The remaining tests check the layouts and the memory a step uses.
 */
using System.Globalization;
using CsCheck;
using Plunko.Dev.Content;
using Plunko.Dev.Shots;
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Tests;

/// <summary>What holds for any shot on any of the tables.</summary>
public class ShotPropertyTests
{
    private const int Threads = 2;

    [Fact]
    public void EveryShotEndsWithAllBallsOnTheTableAndNoneInsideAnother() =>
        Gen.Int.NonNegative.Sample(seed => AssertSound(RandomShot.From(seed)), iter: 60, threads: Threads);

    /// <summary>
    /// Without balls that touch at the start, the limit can be far tighter than the one in
    /// AssertSound, which has to allow for jammed clusters.
    /// </summary>
    [Fact]
    public void BallsThatLieApartNeverSinkIntoEachOther() => Gen.Int.NonNegative.Sample(
        seed => Assert.InRange(ShotAudit.Of(RandomShot.From(seed, touchingShare: 0)).BallOverlap, 0, 0.005f),
        iter: 30,
        threads: Threads);

    /// <summary>
    /// Spin is taken out because follow and draw add speed to the white ball after a hit, which
    /// would count as a gain.
    /// </summary>
    [Fact]
    public void WithoutSpinEnergyNeverGrows() => Gen.Int.NonNegative.Sample(
        seed => Assert.Equal(0, ShotAudit.Of(RandomShot.From(seed, touchingShare: 0.8f) with { Spin = Vector2.Zero }).EnergyGain),
        iter: 40,
        threads: Threads);

    [Fact]
    public void AShotDoesNotDependOnWhatTheTableDidBefore() => Gen.Int.NonNegative.Sample(
        seed =>
        {
            var shot = RandomShot.From(seed);
            var used = new HeadlessTable(shot.Level, shot.BallScale);
            // The layout is saved before a different shot disturbs the table, and then put back.
            // Up to 199 idle steps follow, so that contacts or timers left in the world would have
            // a chance to change the result.
            var layout = used.Layout();
            used.Shoot(-shot.Velocity, new(0.7f, -0.7f), RandomShot.MaxVelocity);
            used.Restore(layout);
            for (int idle = 0; idle < seed % 200; idle++)
                used.World.Step(1 / 150f, 1, 1);

            Assert.Equal(BitsAfter(shot, new HeadlessTable(shot.Level, shot.BallScale)), BitsAfter(shot, used));
        },
        iter: 40,
        threads: Threads);

    // A battle plays a layout with a ball it does not have as if that ball were potted, and so ends apart from a bare table.
    [Fact]
    public void EveryLayoutHasOnlyBallsThatABattleHas()
    {
        foreach (var layout in Enum.GetValues<ShotLayout>())
        {
            for (int seed = 0; seed < 300; seed++)
                Assert.Subset(GameDefine.ballPrefabDict.Keys.ToHashSet(), RandomShot.From(seed, layout).Level.ball.Select(ball => ball.id).ToHashSet());
        }
    }

    [Theory]
    [InlineData("1")]
    [InlineData("0")]
    public void AnotherProcessGetsTheSameBitsWithAndWithoutVectorInstructions(string intrinsics)
    {
        // The child process prints the same shots through PrintBits. The variable set to 0 turns
        // off the runtime's hardware intrinsics, so a result that hangs on vector rounding would
        // differ.
        using var other = ChildProcess.Start(PrintBits, "", ("DOTNET_EnableHWIntrinsic", intrinsics));

        Assert.Equal(BitsOfManyShots(), other.StandardOutput.ReadLine());
    }

    [Fact]
    public void AWarmStepAllocatesNothing()
    {
        var table = new HeadlessTable(MapFile.Staged(FixedMaps.Rack()), TableShapes.Match.BallScale);
        var rack = table.Layout();
        // This first playing warms up: methods get compiled and lists grow to the size the shot
        // needs. The same shot is then struck again from the same rack.
        table.Shoot(new(0.02f, 8), new(0.4f, 0.4f), 8);
        table.Restore(rack);
        table.Strike(new(0.02f, 8), new(0.4f, 0.4f), 8);
        // A ball is potted at most once, so this capacity keeps the list from growing while memory
        // is counted.
        table.Outcome.Pots.Capacity = rack.Count;

        // The count is for this thread alone, so tests running beside this one do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (table.Step())
        {
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Guards against an empty pass: a shot that missed the rack would allocate nothing either.
        Assert.True(table.Outcome.BallContacts > rack.Count);
    }

    private static void AssertSound(RandomShot shot)
    {
        var audit = ShotAudit.Of(shot);
        Assert.True(audit.CameToRest);

        // A jammed cluster can use up a step's impacts and overlap until the next; passing through would be a diameter.
        float radius = MapFile.BallRadius * shot.BallScale;
        Assert.InRange(audit.BallOverlap, 0, 1.5f * radius);
        Assert.InRange(audit.CushionOverlap, 0, radius / 2);
        // Overlap allowed in motion must be gone once the balls lie still, down to a few times the
        // solver's tolerance.
        Assert.InRange(audit.OverlapAtRest, 0, 4 * Settings.LinearSlop);
    }

    private static void PrintBits(string unused) => Console.WriteLine(BitsOfManyShots());

    private static string BitsOfManyShots() => string.Concat(
        from seed in Enumerable.Range(0, 40)
        let shot = RandomShot.From(seed)
        select BitsAfter(shot, new HeadlessTable(shot.Level, shot.BallScale)));

    // A float's shortest text names its bits exactly.
    private static string BitsAfter(RandomShot shot, HeadlessTable table)
    {
        // Shoot plays the shot to its end, whereas Strike leaves the stepping to the caller.
        table.Shoot(shot.Velocity, shot.Spin, RandomShot.MaxVelocity);
        return string.Concat(table.Balls.Select(ball => ball.ballBody.GetPosition().ToString("R", CultureInfo.InvariantCulture)));
    }
}

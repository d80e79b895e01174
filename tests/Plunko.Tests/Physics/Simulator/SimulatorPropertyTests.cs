/*
 * Plays random shots, each fully determined by its seed, and checks what must hold whatever the
 * table looks like. RandomShot.From turns a seed into a level, a stroke and a spin, and Play runs
 * that through a new RealTimeImitate. The results are then held against fixed bounds, against a
 * HeadlessTable given the same shot, or against the same shots run in a child process. A failing
 * seed can therefore be replayed alone, as the theories with listed seeds do.
 */
using System.Globalization;
using CsCheck;
using Plunko.Dev.Shots;
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Tests;

/// <summary>What holds for the look-ahead of any shot on any of the tables.</summary>
public class SimulatorPropertyTests
{
    private const int Threads = 2;

    [Fact]
    public void EveryShotRestsWithAllBallsOnTheTableAndApart() =>
        Gen.Int.NonNegative.Sample(AssertSound, iter: 300, threads: Threads);

    [Theory]
    [InlineData(692)]
    [InlineData(13458)]
    [InlineData(15394)]
    public void AGrazingOrWedgedBallDoesNotStallTheShot(int seed) => AssertSound(seed);

    [Fact]
    public void WithoutSpinEnergyNeverGrows() => Gen.Int.NonNegative.Sample(
        seed =>
        {
            // Then no ball can be faster, nor roll for longer, than the white ball would have alone.
            var shot = RandomShot.From(seed, touchingShare: 0.8f) with { Spin = Vector2.Zero };
            var table = Play(shot);
            float speed = shot.Velocity.Length();
            // Solves speed * velocityAtten^n = minEnergy for the frame count n, with 2 frames of
            // slack. For a stroke of 1 that falls by a factor of 0.995355 a frame to 0.06, n is
            // 604.3 and the limit 606.3.
            Assert.InRange(table.testCount, 1, MathF.Log(GameDefine.minEnergy / speed) / MathF.Log(GameDefine.velocityAtten) + 2);
            Assert.All(table.m_fixBallDict.Values.SelectMany(fixes => fixes.Chunk(3)), fix =>
                Assert.True(fix[1].Length() <= speed));
        },
        iter: 200,
        threads: Threads);

    [Fact]
    public void ShortShotsEndAsTheyDoOnTheRealTable()
    {
        // Seeds whose real shot has more than three contacts are dropped, as small differences
        // grow with each contact. ToList runs the query once; otherwise both counts below would
        // replay the shots.
        var endings = (
            from seed in Enumerable.Range(0, 400)
            let shot = RandomShot.From(seed, touchingShare: 0)
            let real = new HeadlessTable(shot.Level, shot.BallScale)
            where real.Shoot(shot.Velocity, shot.Spin, RandomShot.MaxVelocity) is var outcome
                && outcome.BallContacts + outcome.CushionContacts <= 3
            select Play(shot).getBalls().Select(node => node.ballInfo).All(ball =>
                ball.inHole == real[ball.id].inHole
                && (ball.inHole || Vector2.Distance(ball.pos, real.PositionOf(ball.id)) < 0.01f)))
            .ToList();

        // Guards the next check, which would pass on an empty list. There the division is a
        // whole-number one, so 250 endings allow 2 mismatches.
        Assert.True(endings.Count > 100);
        Assert.InRange(endings.Count(isSame => !isSame), 0, endings.Count / 100);
    }

    [Theory]
    [InlineData(43)] // The white ball, on a cushion, glances off a ball that it touches.
    [InlineData(591)] // A ball on a cushion is knocked into it.
    [InlineData(2231)] // Draw, with a touching ball that the white one does not strike.
    [InlineData(2436)] // The white ball is squeezed along a cushion.
    public void BallsThatStartTouchingArePottedAsOnTheRealTable(int seed)
    {
        var shot = RandomShot.From(seed);
        var real = new HeadlessTable(shot.Level, shot.BallScale).Shoot(shot.Velocity, shot.Spin, RandomShot.MaxVelocity);

        Assert.Equal(real.Pots, Play(shot).intoHoleInfoDict.Select(pot => (pot.Key, pot.Value)));
    }

    [Theory]
    [InlineData("1")]
    [InlineData("0")]
    public void AnotherProcessGetsTheSameBitsWithAndWithoutVectorInstructions(string intrinsics)
    {
        using var other = ChildProcess.Start(PrintBits, "", ("DOTNET_EnableHWIntrinsic", intrinsics));

        // Comparing within this process first tells a simulator that varies from run to run apart
        // from one that varies between processes.
        Assert.Equal(BitsOfManyShots(), BitsOfManyShots());
        Assert.Equal(BitsOfManyShots(), other.StandardOutput.ReadLine());
    }

    private static void AssertSound(int seed)
    {
        var shot = RandomShot.From(seed);
        var table = Play(shot);
        // Potted balls are left out because they are parked off the table, where neither clearance
        // means anything.
        var balls = table.getBalls().Select(node => node.ballInfo).Where(ball => !ball.inHole).ToList();

        Assert.All(balls, ball => Assert.True(ShotAudit.CushionClearance(shot.Level, ball.pos) > ball.radius - 0.002f));
        Assert.All(balls, ball => Assert.True(
            balls.TrueForAll(other => other == ball || Vector2.Distance(ball.pos, other.pos) > 2 * ball.radius - 0.002f)));
        Assert.InRange(table.testCount, 1, 15 * GameDefine.frameNum);
        Assert.InRange(table.ballHitInfoDict.Values.Sum(hits => hits.Count), 0, 20_000);
    }

    private static RealTimeImitate Play(RandomShot shot)
    {
        var table = new RealTimeImitate();
        table.Init(shot.Level, shot.BallScale);
        // The simulator takes the spin with hitPointOffset added, while HeadlessTable.Shoot gets
        // it bare; the comparisons rely on both meaning the same stroke.
        table.Shoot(shot.Velocity, shot.Spin + GameDefine.hitPointOffset, table.getBallPos(0), RandomShot.MaxVelocity);
        return table;
    }

    private static void PrintBits(string unused) => Console.WriteLine(BitsOfManyShots());

    /// <summary>
    /// The "R" format gives a float enough digits to be read back exactly, so a difference in the
    /// last bit shows. The text has no line breaks, which lets the parent fetch it with one
    /// ReadLine.
    /// </summary>
    private static string BitsOfManyShots() => string.Concat(
        from seed in Enumerable.Range(0, 40)
        from node in Play(RandomShot.From(seed)).getBalls()
        select node.ballInfo.pos.ToString("R", CultureInfo.InvariantCulture));
}

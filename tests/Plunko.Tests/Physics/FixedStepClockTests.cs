/*
 * Drives the fixed-step clock with a hand-advanced time source and counts the callbacks each frame
 * causes.
 */
using Plunko.Game.Physics;

namespace Plunko.Tests;

public class FixedStepClockTests
{
    private readonly SteppedTime time = new(DateTimeOffset.UnixEpoch);
    private int steps;

    [Fact]
    public void FramesBecomeWholeStepsOfSevenMillisecondsAndLongPausesAreLost()
    {
        var clock = new FixedStepClock(1 / 150f, () => steps++, time);
        Assert.Equal(0, StepsIn(clock, milliseconds: 100));

        clock.Start();
        // 20 ms give two steps and leave 6, and 1 ms more completes the third. Of 1000 ms only 35
        // steps (245 ms) are played, with enough left over for 2 ms to complete another.
        Assert.Equal([2, 1, 35, 1], new[] { 20, 1, 1000, 2 }.Select(length => StepsIn(clock, length)).ToList());

        clock.SetDt(1 / 60f);
        Assert.Equal([0, 1], new[] { 16, 1 }.Select(length => StepsIn(clock, length)).ToList());
    }

    [Fact]
    public void AStepThatResetsTheClockEndsTheFrameAndLeavesNoDebt()
    {
        FixedStepClock clock = null!;
        // The callback captures the variable, which is assigned before any step runs. 50 ms hold
        // five steps, but the reset in the first drops the other four.
        clock = new FixedStepClock(0.01f, () => { steps++; clock.Reset(); }, time);
        clock.Start();

        Assert.Equal(1, StepsIn(clock, milliseconds: 50));
        Assert.Equal(TimeSpan.Zero, clock.Accumulator);
    }

    private int StepsIn(FixedStepClock clock, int milliseconds)
    {
        steps = 0;
        time.Advance(TimeSpan.FromMilliseconds(milliseconds));
        clock.Update();
        return steps;
    }
}

/*
 * Plays whole matches through MatchTrial, whose Play returns the faults it found, so an empty
 * result is a pass. Counts then shows that the awaited event really took place.
 */
using Plunko.Dev.Matches;

namespace Plunko.Tests;

public class WholeMatchTests
{
    [Fact]
    public void TwoGamesPlayToTheEndAndAgainWithTheirTablesEqualToTheBit()
    {
        using var trial = new MatchTrial();
        // The two games run at 20 and 75 frames a second, so equal tables show that the physics
        // does not depend on the frame rate.
        Assert.Empty(trial.Play(new MatchPlan(Seed: 1) { FrameRates = (20, 75), PlaysAgain = true }));
        Assert.Equal(2, trial.Counts["between two games"]);
        Assert.InRange(trial.Counts["shots equal to the bit"], 4, 1000);
    }

    [Fact]
    public void APlayerWhoIsAwayUntilTheSeatIsGoneIsToldSoAndTheOtherIsPaid()
    {
        using var trial = new MatchTrial();
        // The 72 seconds must outlast the time a seat is kept; the 12 of the test below must not.
        Assert.Empty(trial.Play(new MatchPlan(Seed: 1) { Mishap = Mishap.Minimise, MishapAt = 1, MishapSeconds = 72 }));
        Assert.Equal(1, trial.Counts["forfeited"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMatchOutlivesADropAMinimisedWindowAndARestart(bool isAgainstRobot)
    {
        using var trial = new MatchTrial();
        foreach (var mishap in (Mishap[])[Mishap.Drop, Mishap.Minimise, Mishap.Restart])
        {
            // The mishap's number is the seed, so each kind meets a different match.
            var plan = new MatchPlan((int)mishap) { Mishap = mishap, MishapAt = 30, MishapSeconds = 12 };
            Assert.Empty(trial.Play(plan with { IsAgainstRobot = isAgainstRobot }));
        }
    }
}

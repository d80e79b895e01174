/*
 * Checks, against one fixed series of notes, how much play time `Lost` reports for the value that
 * a restarted game loads.
 */
using Plunko.Dev.Soak;

namespace Plunko.Tests;

/// <summary>The measure by which "soak kills" judges a restarted game.</summary>
public sealed class ProgressHistoryTests
{
    [Theory]
    [InlineData("0", 9)]
    [InlineData("80", 3)]
    [InlineData("30", 1)]
    [InlineData("50", 0)]
    [InlineData("not printed before the kill", 0)]
    public void WhatIsLostIsTheTimeSinceTheLoadedValueWasLastReplaced(string loaded, int seconds)
    {
        var history = new ProgressHistory { KilledAt = TimeSpan.FromSeconds(10) };
        history.Note([Gold(0, "0"), Gold(1, "30"), Gold(4, "80")]);
        // Gold 80 is replaced at second 7, so 10 - 7 = 3 seconds are lost; the bag's note at
        // second 5 has another name and must not count.
        history.Note([Gold(5, "50") with { Name = "bag" }, Gold(7, "30"), Gold(9, "50")]);

        Assert.Equal(TimeSpan.FromSeconds(seconds), history.Lost(Gold(11, loaded)));
    }

    private static ProgressNote Gold(int second, string value) => new(TimeSpan.FromSeconds(second), "gold", value);
}

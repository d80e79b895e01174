using System.Diagnostics;
using System.Globalization;

namespace Plunko.Dev.Soak;

/// <summary>What one part of the player's progress was at some time, as a line between processes.</summary>
/// <param name="Time">By the machine's steady clock, which all processes share.</param>
/// <param name="Name">The part.</param>
/// <param name="Value">Its state.</param>
public sealed record ProgressNote(TimeSpan Time, string Name, string Value)
{
    public static TimeSpan Now => Stopwatch.GetElapsedTime(0);

    /// <summary>Null for any other line, such as one that the kill cut short.</summary>
    public static ProgressNote? Parse(string line) => line.Split('|') is [var ticks, var name, var value, ""]
        ? new ProgressNote(new TimeSpan(long.Parse(ticks, CultureInfo.InvariantCulture)), name, value)
        : null;

    public override string ToString() => $"{Time.Ticks}|{Name}|{Value}|";
}

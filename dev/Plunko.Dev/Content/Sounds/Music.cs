/*
 * Renders the two loops from note text. Lounge and Win choose tempo, length, lead and rhythm, and
 * Combo has Tune play lead, piano and bass, adds the drums, balances the levels and closes the
 * loop. Both share one table of chord changes, so an edit to its first eight bars is heard in
 * both.
 */
using static Plunko.Dev.Content.Instruments;

namespace Plunko.Dev.Content;

/// <summary>The two loops, for a small late-night combo. A step is a quaver, eight to the bar.</summary>
internal static class Music
{
    private const int StepsPerBar = 8;
    /// <summary>
    /// The share of a step by which the drums' skip comes late: 1.28 steps after its beat instead
    /// of 1.
    /// </summary>
    private const double Swing = 0.28;

    private const string LoungeMelody = """
        A4 C5 E5 ~ ~ ~ - C5     | E5 D5 A4 ~ ~ ~ - -    | Bb4 D5 F5 ~ ~ A5 ~ G5    | E5 ~ ~ ~ - - - -
        C5 E5 G5 ~ ~ ~ - E5     | F#5 E5 C5 ~ ~ A4 ~ -  | Bb4 ~ D5 F5 ~ D5 Bb4 A4  | G4 ~ ~ ~ - - A4 C5
        D5 ~ ~ F5 A5 ~ ~ F5     | G5 ~ F5 Db5 ~ ~ - -   | C5 ~ ~ E5 G5 ~ ~ E5      | F5 ~ E5 D5 ~ ~ - -
        - Bb4 D5 F5 A5 ~ G5 ~   | E5 ~ D5 C5 ~ Bb4 G4 ~ | A4 ~ ~ ~ ~ ~ - -         | - - - - - - - -
        """;

    private const string WinMelody = """
        C5 F5 A5 C6 ~ A5 F5 -   | D5 F5 A5 ~ G5 F5 D5 - | Bb4 D5 G5 Bb5 ~ A5 G5 -  | E5 G5 A5 ~ G5 ~ - -
        C5 E5 A5 C6 ~ A5 G5 -   | F#5 A5 C6 ~ A5 F#5 D5 - | G5 Bb5 A5 G5 F5 D5 Bb4 - | C5 ~ E5 ~ G5 ~ - -
        """;

    // A bar is the piano's chord and the bass's four crotchets.
    private static readonly (string Chord, string Walk)[] Changes =
    [
        ("A3+C4+E4+G4", "F2 A2 C3 E3"), ("F3+A3+C4+E4", "D3 C3 A2 F2"),
        ("F3+A3+Bb3+D4", "G2 A2 Bb2 B2"), ("E3+A3+Bb3+D4", "C3 G2 C3 Bb2"),
        ("G3+A3+C4+E4", "A2 C3 E3 Eb3"), ("F#3+A3+C4+E4", "D3 C3 A2 F#2"),
        ("F3+A3+Bb3+D4", "G2 Bb2 D3 Db3"), ("E3+A3+Bb3+D4", "C3 E2 G2 A2"),
        ("A3+C4+D4+F4", "Bb2 D3 F3 D3"), ("G3+Bb3+Db4+F4", "Bb2 F2 G2 Bb2"),
        ("G3+A3+C4+E4", "A2 E2 A2 C3"), ("F3+A3+C4+E4", "D3 A2 F2 A2"),
        ("F3+A3+Bb3+D4", "G2 A2 Bb2 D3"), ("E3+A3+Bb3+D4", "C3 Bb2 G2 E2"),
        ("E3+G3+A3+C4", "F2 A2 C3 D3"), ("E3+A3+Bb3+D4", "C3 Bb2 A2 G2"),
    ];

    public static Signal Lounge() => Combo(beatsPerMinute: 84, bars: 16, Vibraphone, LoungeMelody, "* ~ ~ * ~ ~ ~ -");

    /// <summary>
    /// Uses only the first eight bars of Changes, so its melody has to fit those chords.
    /// </summary>
    public static Signal Win() => Combo(beatsPerMinute: 128, bars: 8, Marimba, WinMelody, "* - - * - - * -");

    /// <param name="comping">The piano's rhythm for one bar, with "*" for the chord.</param>
    private static Signal Combo(int beatsPerMinute, int bars, Func<double, double, Signal> lead, string melody, string comping)
    {
        // A crotchet lasts 60 / beatsPerMinute seconds and a quaver half of that: 0.357 at 84,
        // 0.234 at 128.
        double step = 30.0 / beatsPerMinute;
        // Throws if bars exceeds the 16 entries of the table.
        var changes = Changes[..bars];
        // Puts the bar's chord at each "*", so the first lounge bar becomes "A3+C4+E4+G4 ~ ~
        // A3+C4+E4+G4 ~ ~ ~ -".
        string chords = string.Join(' ', changes.Select(bar => comping.Replace("*", bar.Chord, StringComparison.Ordinal)));

        var front = Tune.Play(lead, step, melody, Swing).At(-20) + Tune.Play(ElectricPiano, step, chords, Swing).At(-23);
        // The walk is in crotchets, so its step is doubled: four notes fill the same bar as eight
        // quavers.
        var bass = Tune.Play(Bass, 2 * step, string.Join(' ', changes.Select(bar => bar.Walk))).At(-24);
        // Loop comes last, because the reverb and the last notes ring past the end and must be
        // folded onto the start. Its length comes from the bar count and not from the sound: 64
        // steps at 128 make 15 seconds.
        return (front.Reverb(1.6, 0.3) + bass + Drums(step, bars).At(-40)).Loop(bars * StepsPerBar * step);
    }

    // A cymbal on every beat; beats two and four add the brush and a swung skip.
    private static Signal Drums(double step, int bars) => Signal.Mix(Enumerable.Range(0, bars * StepsPerBar / 2).Select(beat =>
        (beat % 2 == 0 ? Cymbal(beat) : Cymbal(beat) + Brush(beat) + (Cymbal(beat + 1) * 0.6).After((1 + Swing) * step),
            2 * step * beat)));
}

using static Plunko.Dev.Content.Signal;

namespace Plunko.Dev.Content;

/// <summary>The band. Each instrument plays one note, given its pitch and how long it is held.</summary>
internal static class Instruments
{
    private const double HighestPartial = 10_000;

    /// <summary>A struck body: sine partials that each die away at their own pace.</summary>
    public static Signal Struck(double seconds, double hertz, params (double Ratio, double Gain, double Decay)[] partials)
    {
        var audible = partials.Where(partial => partial.Ratio * hertz < HighestPartial).ToArray();
        return Of(seconds, time => audible.Sum(p => p.Gain * Sine(p.Ratio * hertz * time) * Math.Exp(-time / p.Decay)));
    }

    public static Signal Bell(double hertz, double held) =>
        Struck(held + 0.7, hertz, (1, 1, 0.28), (2, 0.25, 0.18), (2.76, 0.2, 0.1), (5.4, 0.08, 0.04)).Fade(0.002, 0.3);

    public static Signal Marimba(double hertz, double held) =>
        Struck(held + 0.35, hertz, (1, 1, 0.17), (4, 0.3, 0.04), (9.9, 0.08, 0.012)).Fade(0.002, 0.15);

    public static Signal Vibraphone(double hertz, double held) =>
        Struck(held + 0.4, hertz, (1, 1, 1.1), (4, 0.16, 0.25), (10, 0.03, 0.05))
            .Shape(time => 1 + 0.18 * Sine(4.6 * time))
            .Fade(0.003, 0.4);

    public static Signal Bass(double hertz, double held) =>
        Struck(held + 0.05, hertz, (1, 1, 0.6), (2, 0.6, 0.35), (3, 0.3, 0.2), (4, 0.14, 0.1), (5, 0.07, 0.06)).Fade(0.008, 0.09);

    /// <summary>A sine that bends its own phase, brightly at the strike and less as the note rings.</summary>
    public static Signal ElectricPiano(double hertz, double held) =>
        Of(held + 0.2, time => Sine(hertz * time + (0.05 + 0.17 * Math.Exp(-time / 0.35)) * Sine(hertz * time)))
            .Decay(1.3)
            .Fade(0.006, 0.2);

    /// <summary>Muted brass: the harmonics open as the note speaks, and a held note gains vibrato.</summary>
    public static Signal Horn(double hertz, double held) =>
        Glide(held + 0.08, time => hertz * (1 + 0.012 * Math.Min(time, 0.6) * Sine(5.5 * time)), Brassy)
            .BandPass(time => hertz * (1 + 2.2 * Math.Min(time / 0.09, 1)), 1.1)
            .Fade(0.025, 0.1) * 1.6;

    public static Signal Brush(int seed) => Noise(0.25, seed).BandPass(3200, 0.7).Decay(0.06).Fade(0.012, 0.08);

    public static Signal Cymbal(int seed) => Noise(0.3, seed).BandPass(7500, 2).Decay(0.07).Fade(0.002, 0.1);

    private static double Brassy(double turns) => Enumerable.Range(1, 7).Sum(harmonic => Sine(harmonic * turns) / harmonic);
}

using static Plunko.Dev.Content.Signal;

namespace Plunko.Dev.Content;

/// <summary>The lounge's audience: a few dozen voices and pairs of hands, no two alike.</summary>
internal static class Crowd
{
    private const int Heads = 36;
    private const int ClapsPerSecond = 75;

    // The resonances of the mouth, in hertz, that make each vowel.
    private static readonly double[] Ah = [780, 1250, 2700];
    private static readonly double[] Oh = [480, 860, 2500];
    private static readonly double[] Aw = [620, 980, 2600];

    public static Signal Applause(double seconds, int seed) =>
        Foley.Scatter((int)(ClapsPerSecond * seconds), seconds, seed, Clap).Fade(0.2, 0.65 * seconds);

    /// <summary>Applause over a rising "aah".</summary>
    public static Signal Cheer(double seconds, int seed) =>
        (Applause(seconds, seed).At(-20) + Voices(0.7 * seconds, seed, Ah, part => 1.25 + 0.3 * Sine(0.55 * part)).At(-23))
        .Reverb(0.7, 0.4);

    /// <summary>"Ooh": it rises with the hope and falls with the ball that stays out.</summary>
    public static Signal Gasp(int seed) => Voices(1.2, seed, Oh, part => 1 + 0.35 * Sine(0.62 * part)).Reverb(0.7, 0.5);

    public static Signal Groan(int seed) => Voices(1.3, seed, Aw, part => 1.3 - 0.45 * part).Reverb(0.7, 0.5);

    public static Signal Whistle() =>
        Glide(0.55, time => 1900 + 750 * Sine(0.75 * time) + 30 * Sine(11 * time), Sine).Fade(0.08, 0.2).Reverb(0.6, 0.4);

    private static Signal Clap(Random random) =>
        Noise(0.05, random.Next()).BandPass(900 + 1700 * random.NextDouble(), 2).Decay(0.008).Fade(0.0007, 0.02);

    /// <param name="contour">The factor on each voice's own pitch, from the share of the call that has passed.</param>
    private static Signal Voices(double seconds, int seed, double[] vowel, Func<double, double> contour)
    {
        var throats = Foley.Scatter(Heads, 0.2, seed, random =>
        {
            double pitch = 105 + 170 * random.NextDouble();
            double waver = 3 + 4 * random.NextDouble();
            double length = seconds * (0.7 + 0.3 * random.NextDouble());
            return Glide(length, time => pitch * contour(time / length) * (1 + 0.02 * Sine(waver * time)), turns => 1 - 2 * turns)
                .Fade(0.2 * length, 0.55 * length);
        });
        var breath = Noise(throats.Seconds, seed).Fade(0.25 * seconds, 0.7 * seconds) * 1.5;
        var source = throats + breath;
        var resonances = vowel.Select((formant, index) => source.BandPass(formant, 5) * (1.0 / (1 + index * index)));
        return resonances.Aggregate((sum, next) => sum + next).LowPass(3500);
    }
}

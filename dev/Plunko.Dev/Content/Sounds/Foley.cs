using static Plunko.Dev.Content.Instruments;
using static Plunko.Dev.Content.Signal;

namespace Plunko.Dev.Content;

/// <summary>The noises of things: balls, cue, cushions, pockets, chests and coins.</summary>
internal static class Foley
{
    /// <summary>Resin on resin. A harder hit is a shorter contact, and so a brighter click.</summary>
    public static Signal Click(double hardness)
    {
        var ring = Struck(0.09, 2100 + 900 * hardness,
            (0.42, 0.35, 0.007), (1, 1, 0.005), (1.37, 0.7, 0.004), (1.93, 0.6 * hardness, 0.003), (2.6, 0.3 * hardness, 0.002));
        return (ring + Burst(2500 + 2000 * hardness, 0.002) * 1.5).Fade(0.0002, 0.03).Reverb(0.15, 0.12);
    }

    /// <summary>Leather on resin, and the shaft's wooden knock behind it.</summary>
    public static Signal CueTip(double hardness)
    {
        var knock = Struck(0.16, 620 + 260 * hardness,
            (0.3, 0.6, 0.02), (1, 1, 0.011), (1.8, 0.7, 0.007), (3.1, hardness, 0.004));
        return (knock + Burst(1400 + 1200 * hardness, 0.005) * 2).Fade(0.0005, 0.05).Reverb(0.15, 0.1);
    }

    /// <summary>Something padded: the pitch sags as it gives.</summary>
    public static Signal Thump(double hertz) =>
        (Glide(0.22, time => hertz * (1 + 0.7 * Math.Exp(-time / 0.015)), Sine).Decay(0.035) + Burst(3.5 * hertz, 0.014) * 3)
        .Fade(0.002, 0.06);

    public static Signal Wood(double hertz) =>
        (Struck(0.12, hertz, (1, 1, 0.018), (2.3, 0.5, 0.01), (3.9, 0.25, 0.005)) + Burst(3 * hertz, 0.003)).Fade(0.0005, 0.04);

    /// <summary>The ball drops into the leather, bounces ever faster and rolls away under the table.</summary>
    public static Signal Pocket() =>
        Thump(130)
        + Wood(430) * 0.6
        + Mix((Wood(360) * 0.5, 0.1), (Wood(390) * 0.33, 0.175), (Wood(340) * 0.2, 0.23), (Wood(370) * 0.12, 0.27))
        + (Noise(0.5, 3).BandPass(240, 2).Shape(time => 1 + 0.5 * Sine(19 * time)).Fade(0.08, 0.35) * 0.7).After(0.16)
        + (Click(0.1) * 0.12).After(0.55);

    /// <summary>Balls jostle in the triangle, which is then set down.</summary>
    public static Signal Rack() =>
        Scatter(22, 0.7, seed: 5, random => Click(0.6 * random.NextDouble()))
        + Noise(0.75, 6).BandPass(320, 1.5).Fade(0.1, 0.3) * 0.7
        + Wood(300).After(0.82);

    public static Signal Coins(int count, double seconds) => Scatter(count, seconds, seed: count, random =>
        Struck(0.3, 2900 + 1500 * random.NextDouble(), (1, 1, 0.06), (1.52, 0.5, 0.04), (2.13, 0.3, 0.03)).Fade(0.001, 0.1));

    public static Signal Whoosh(double seconds, double fromHertz, double toHertz) =>
        Noise(seconds, 7).BandPass(time => fromHertz * Math.Pow(toHertz / fromHertz, time / seconds), 2.5)
            .Fade(0.6 * seconds, 0.4 * seconds);

    /// <summary>A hinge: a slow train of slips, each of which rings the lid.</summary>
    public static Signal Creak(double seconds) =>
        Glide(seconds, time => 45 + 70 * time / seconds, turns => Math.Exp(-40 * turns)).BandPass(850, 7).Fade(0.05, 0.1);

    /// <summary>A round tone that slides from one pitch to another.</summary>
    public static Signal Blip(double seconds, double fromHertz, double toHertz) =>
        Glide(seconds, time => fromHertz * Math.Pow(toHertz / fromHertz, time / seconds), Round)
            .Decay(seconds / 2)
            .Fade(0.003, seconds / 3);

    /// <summary>Sounds at random times and strengths.</summary>
    public static Signal Scatter(int count, double seconds, int seed, Func<Random, Signal> make)
    {
        var random = new Random(seed);
        return Mix(Enumerable.Range(0, count).Select(index =>
            (make(random) * (0.4 + 0.6 * random.NextDouble()), seconds * (index + random.NextDouble()) / count)));
    }

    private static double Round(double turns) => Sine(turns) + 0.2 * Sine(2 * turns);

    private static Signal Burst(double hertz, double decay) => Noise(8 * decay, 1).BandPass(hertz, 1).Decay(decay);
}

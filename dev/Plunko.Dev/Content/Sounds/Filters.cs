namespace Plunko.Dev.Content;

/// <summary>Tone shaping and room sound for a <see cref="Signal"/>.</summary>
public static class Filters
{
    private const double Flat = 0.707;

    // Echo lengths in samples. They are primes, so that the echoes do not pile up into a pitch.
    private static readonly int[] Echoes = [613, 719, 827, 941, 1061, 1187];
    private static readonly int[] Diffusers = [277, 101, 37];

    public static Signal LowPass(this Signal signal, double hertz) => Split(signal, _ => hertz, Flat, (low, _) => low);

    public static Signal BandPass(this Signal signal, double hertz, double q) => signal.BandPass(_ => hertz, q);

    /// <summary>A band whose centre moves with time.</summary>
    public static Signal BandPass(this Signal signal, Func<double, double> hertz, double q) =>
        Split(signal, hertz, q, (_, band) => band / q);

    /// <summary>Adds a room whose sound dies away in <paramref name="seconds"/>.</summary>
    public static Signal Reverb(this Signal dry, double seconds, double wet)
    {
        var input = Signal.Mix((dry, 0), (new Signal([]), dry.Seconds + seconds));
        var room = Signal.Mix(Echoes.Select(length => (Echo(input, length, seconds), 0.0)));
        return dry + Diffusers.Aggregate(room, Diffuse) * (wet / Math.Sqrt(Echoes.Length));
    }

    // Two trapezoidal integrators in a loop: stable even while the frequency moves.
    private static Signal Split(Signal signal, Func<double, double> hertz, double q, Func<double, double, double> pick)
    {
        double first = 0, second = 0;
        int i = 0;
        return Signal.Of(signal.Seconds, time =>
        {
            double g = Math.Tan(Math.PI * hertz(time) / Signal.Rate);
            double band = (first + g * (signal.Samples[i++] - second)) / (1 + g * (g + 1 / q));
            double low = second + g * band;
            (first, second) = (2 * band - first, 2 * low - second);
            return pick(low, band);
        });
    }

    private static Signal Echo(Signal input, int length, double seconds)
    {
        const double Brightness = 0.6;
        double feedback = Signal.Gain(-60.0 * length / Signal.Count(seconds));
        var output = new double[input.Samples.Length];
        double dulled = 0;
        for (int i = length; i < output.Length; i++)
        {
            dulled += Brightness * (input.Samples[i - length] + feedback * output[i - length] - dulled);
            output[i] = dulled;
        }

        return new Signal(output);
    }

    private static Signal Diffuse(Signal input, int length)
    {
        const double Smear = 0.6;
        var output = new double[input.Samples.Length];
        for (int i = 0; i < output.Length; i++)
            output[i] = -Smear * input.Samples[i] + (i < length ? 0 : input.Samples[i - length] + Smear * output[i - length]);
        return new Signal(output);
    }
}

namespace Plunko.Dev.Content;

/// <summary>A mono sound under construction. Times are seconds, frequencies hertz, and full scale is 1.</summary>
public sealed class Signal(double[] samples)
{
    /// <summary>Half the usual output rate: it resamples cleanly, and nothing here lives above 10 kHz.</summary>
    public const int Rate = 24_000;

    private const double LoudnessWindow = 0.1;

    public double[] Samples { get; } = samples;

    public double Seconds => (double)Samples.Length / Rate;

    public double Peak => Samples.Max(Math.Abs);

    /// <summary>The RMS of the loudest tenth of a second, which is about how loud the ear takes a short sound to be.</summary>
    public double Loudness
    {
        get
        {
            int window = Count(LoudnessWindow);
            double sum = 0, most = 0;
            for (int i = 0; i < Samples.Length; i++)
            {
                double leaving = i >= window ? Samples[i - window] : 0;
                sum += Samples[i] * Samples[i] - leaving * leaving;
                most = Math.Max(most, sum);
            }

            return Math.Sqrt(most / window);
        }
    }

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary><paramref name="at"/> is called once for each sample, in order, so it may keep state.</summary>
    public static Signal Of(double seconds, Func<double, double> at)
    {
        var samples = new double[Count(seconds)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = at((double)i / Rate);
        return new Signal(samples);
    }

    public static Signal Noise(double seconds, int seed)
    {
        var random = new Random(seed);
        return Of(seconds, _ => 2 * random.NextDouble() - 1);
    }

    /// <summary>An oscillator whose pitch may glide; <paramref name="wave"/> takes the phase in turns, 0 to 1.</summary>
    public static Signal Glide(double seconds, Func<double, double> hertz, Func<double, double> wave)
    {
        double phase = 0;
        return Of(seconds, time => wave(phase = (phase + hertz(time) / Rate) % 1));
    }

    public static double Sine(double turns) => Math.Sin(Math.Tau * turns);

    /// <summary>Sounds the parts together, each from its own start.</summary>
    public static Signal Mix(params IEnumerable<(Signal Part, double Start)> parts)
    {
        var all = parts.ToList();
        var sum = new double[all.Max(entry => Count(entry.Start) + entry.Part.Samples.Length)];
        foreach (var (part, start) in all)
        {
            int offset = Count(start);
            for (int i = 0; i < part.Samples.Length; i++)
                sum[offset + i] += part.Samples[i];
        }

        return new Signal(sum);
    }

    public static Signal operator +(Signal a, Signal b) => Mix((a, 0), (b, 0));

    public static Signal operator *(Signal signal, double gain) => signal.Shape(_ => gain);

    public Signal After(double delay) => Mix((this, delay));

    public Signal Shape(Func<double, double> gain) => new([.. Samples.Select((sample, i) => sample * gain((double)i / Rate))]);

    /// <summary>Falls by a factor of e every <paramref name="time"/>.</summary>
    public Signal Decay(double time) => Shape(at => Math.Exp(-at / time));

    /// <summary>Rises from silence and returns to it, so that neither end clicks.</summary>
    public Signal Fade(double rise, double fall) => Shape(at => Ease(at / rise) * Ease((Seconds - at) / fall));

    /// <summary>Scales to a <see cref="Loudness"/>, which makes parts of very different build easy to balance.</summary>
    public Signal At(double decibels) => this * (Gain(decibels) / Loudness);

    /// <summary>Lays whatever rings on past the loop's end over its start, so that the seam cannot be heard.</summary>
    public Signal Loop(double seconds)
    {
        var loop = new double[Count(seconds)];
        for (int i = 0; i < Samples.Length; i++)
            loop[i % loop.Length] += Samples[i];
        return new Signal(loop);
    }

    private static double Ease(double x) => x >= 1 ? 1 : x * x * (3 - 2 * x);
}

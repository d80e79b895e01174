/*
 * Goes through the sound enum, not the folder, so a sound without a file is found. FaultOf returns
 * at the first fault, and its later tests rely on the signal decoded by the earlier ones.
 */
using Plunko.Game.Battle;

namespace Plunko.Dev.Content;

/// <summary>Every sound is there, can be heard, leaves headroom, and starts, ends or loops without a click.</summary>
public sealed class SoundCheck : IContentCheck
{
    // Decibels of full scale.
    private const double Quietest = -40;
    private const double Loudest = -18;
    private const double HighestPeak = -3;
    /// <summary>
    /// As an amplitude, -40 dB is a hundredth of full scale.
    /// </summary>
    private const double LargestStep = -40;

    public string Name => "sounds";

    public void Check(ContentFiles files, ContentReport report)
    {
        foreach (var sound in Enum.GetValues<AudioNameEnum>())
        {
            string file = SoundBook.FileOf(sound);
            if (FaultOf(files, file, SoundBook.IsMusic(sound)) is { } fault)
                report.Fail(file, fault);
            report.Count("sounds");
        }
    }

    private static string? FaultOf(ContentFiles files, string file, bool loops)
    {
        if (!files.Exists(file))
            return "is missing";
        if (WavFile.Decode(File.ReadAllBytes(files.PathOf(file))) is not { } signal)
            return $"is not a whole 16-bit mono WAV file at {Signal.Rate} Hz";
        if (signal.Peak > Signal.Gain(HighestPeak))
            return "leaves no headroom";
        if (signal.Loudness < Signal.Gain(Quietest) || signal.Loudness > Signal.Gain(Loudest))
            return "is out of level with the other sounds";

        // A loop joins its last sample to its first, so only their difference counts; other sounds
        // meet silence at both ends. Ends of 0.300 and 0.305 differ by 0.005, which passes for a
        // loop but not for a single sound.
        var (first, last) = (signal.Samples[0], signal.Samples[^1]);
        double step = loops ? Math.Abs(first - last) : Math.Max(Math.Abs(first), Math.Abs(last));
        return step > Signal.Gain(LargestStep) ? "clicks where it starts or ends" : null;
    }
}

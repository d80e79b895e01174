namespace Plunko.Dev.Content;

/// <summary>
/// Plays music written one step to a word: "C5" and "Bb4" are notes, "C4+E4" is a chord, "~" holds the step before,
/// "-" rests and "|" is a bar line for the reader.
/// </summary>
public static class Tune
{
    private const string Semitones = "C D EF G A B";
    private const int ConcertA = 57;

    /// <param name="swing">The share of a step by which every second step comes late.</param>
    public static Signal Play(Func<double, double, Signal> instrument, double step, string score, double swing = 0)
    {
        string[] words = [.. score.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Where(word => word != "|")];
        double StartOf(int index) => step * (index + swing * (index % 2));

        return Signal.Mix(
            from index in Enumerable.Range(0, words.Length)
            where words[index] is not ("-" or "~")
            let end = index + 1 + words.Skip(index + 1).TakeWhile(word => word == "~").Count()
            from note in words[index].Split('+')
            select (instrument(Hertz(note), StartOf(end) - StartOf(index)), StartOf(index)));
    }

    public static double Hertz(string note)
    {
        int accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int pitch = 12 * (note[^1] - '0') + Semitones.IndexOf(note[0]) + accidental;
        return 440 * Math.Pow(2, (pitch - ConcertA) / 12.0);
    }
}

namespace Plunko.Engine;

/// <summary>Text broken into lines at the largest size that fits a box.</summary>
public sealed record TextBlock(IReadOnlyList<string> Lines, float FontSize, Vector2 Size, bool Overflows)
{
    /// <summary>From one baseline to the next, in ems.</summary>
    public const float LinePitch = 1.3f;

    private const float SmallestSize = 10;

    // A box made to measure must still fit after its size has been through anchor arithmetic.
    private const float Slack = 0.01f;

    public static TextBlock Fit(string text, FontWeight weight, float largestSize, Vector2 box, bool wraps)
    {
        var font = FontMetrics.Of(weight);
        string[] paragraphs = text.Split('\n');
        for (float size = largestSize; ; size--)
        {
            var lines = wraps ? [.. paragraphs.SelectMany(words => WrapEvenly(words, font, (box.X + Slack) / size))] : paragraphs;
            var extent = new Vector2(lines.Max(line => font.Width(line)), 1 + (lines.Length - 1) * LinePitch) * size;
            bool fits = extent.X <= box.X + Slack && extent.Y <= box.Y + Slack;
            if (fits || size <= SmallestSize)
                return new TextBlock(lines, size, extent, Overflows: !fits && text.Length > 0);
        }
    }

    // The narrowest column that needs no more lines: it leaves no single word alone on the last one.
    private static List<string> WrapEvenly(string paragraph, FontMetrics font, float ems)
    {
        var lines = Wrap(paragraph, font, ems).ToList();
        while (lines.Count > 1 && --ems > 0 && Wrap(paragraph, font, ems).Count() == lines.Count)
            lines = [.. Wrap(paragraph, font, ems)];
        return lines;
    }

    // A word is never cut: one that is too long makes its line too wide, and the text shrinks instead. A file's path is no
    // word, though: it may break after any of its folders, or a notice naming a deep folder would shrink past reading.
    private static IEnumerable<string> Wrap(string paragraph, FontMetrics font, float ems)
    {
        string line = "";
        foreach (string word in paragraph.Split(' '))
        {
            string joint = " ";
            foreach (string piece in PiecesOf(word))
            {
                string longer = line.Length == 0 ? piece : line + joint + piece;
                bool breaks = line.Length > 0 && font.Width(longer) > ems;
                if (breaks)
                    yield return line;
                line = breaks ? piece : longer;
                joint = "";
            }
        }

        yield return line;
    }

    // Each piece ends with a separator that follows a name, so a leading one stays with the first folder. One separator
    // alone makes no path: "3/5" keeps together.
    private static IEnumerable<string> PiecesOf(string word)
    {
        if (word.Count(IsSeparator) < 2)
        {
            yield return word;
            yield break;
        }

        int start = 0;
        for (int i = 1; i < word.Length - 1; i++)
        {
            if (IsSeparator(word[i]) && !IsSeparator(word[i - 1]))
            {
                yield return word[start..(i + 1)];
                start = i + 1;
            }
        }

        yield return word[start..];
    }

    private static bool IsSeparator(char letter) => letter is '/' or '\\';
}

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

    // A word is never cut: one that is too long makes its line too wide, and the text shrinks instead.
    private static IEnumerable<string> Wrap(string paragraph, FontMetrics font, float ems)
    {
        string line = "";
        foreach (string word in paragraph.Split(' '))
        {
            string longer = line.Length == 0 ? word : $"{line} {word}";
            bool breaks = line.Length > 0 && font.Width(longer) > ems;
            if (breaks)
                yield return line;
            line = breaks ? word : longer;
        }

        yield return line;
    }
}

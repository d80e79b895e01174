namespace Plunko.Game.Look;

public static partial class Kit
{
    private const float OutlineEms = 0.085f;
    private const float DropEms = 0.07f;
    private const float LineBox = 1.3f;

    /// <summary>
    /// Large, gold and outlined. Like every label it is as wide as its text, and shrinks beyond the width given.
    /// </summary>
    public static Text Title(string term = "", float maxWidth = Theme.ContentWidth) =>
        Number(term, Theme.TitleSize, maxWidth).Tinted(Theme.Gold);

    public static Text Heading(string term = "", float maxWidth = Theme.ContentWidth) =>
        Number(term, Theme.HeadingSize, maxWidth);

    /// <summary>Heavy, white and outlined: amounts, and anything that stands on a picture.</summary>
    public static Text Number(string term = "", float size = Theme.BodySize, float maxWidth = Theme.ContentWidth) => Line(
        term,
        maxWidth,
        new Text { FontSize = size, Weight = FontWeight.ExtraBold, Outline = OutlineEms, Drop = DropEms }.OutlinedIn(Theme.Ink));

    public static Text Label(string term = "", float maxWidth = Theme.ContentWidth) =>
        Line(term, maxWidth, new Text { FontSize = Theme.BodySize, Color = Theme.Text });

    /// <summary>Small and muted.</summary>
    public static Text Caption(string term = "", float maxWidth = Theme.ContentWidth) =>
        Line(term, maxWidth, new Text { FontSize = Theme.CaptionSize, Color = Theme.MutedText });

    /// <summary>Wraps at the width, and is as high as its lines.</summary>
    public static Text Paragraph(string term = "", float width = Theme.ContentWidth, float maxHeight = Screen.Height / 2)
    {
        var text = new Text { Term = term, FontSize = Theme.BodySize, Color = Theme.Text, Wraps = true, MaxHeight = maxHeight };
        Widget("Paragraph", width, 0, text).Resize();
        return text;
    }

    private static Text Line(string term, float maxWidth, Text text)
    {
        (text.Term, text.MaxWidth) = (term, maxWidth);
        Widget("Text", 0, text.FontSize * LineBox, text).Resize();
        return text;
    }
}

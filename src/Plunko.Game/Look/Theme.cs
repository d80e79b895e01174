namespace Plunko.Game.Look;

/// <summary>The colours and measures of a late-evening billiard lounge. Lengths are screen pixels.</summary>
public static class Theme
{
    public const float TitleSize = 48;
    public const float HeadingSize = 36;
    public const float BodySize = 30;
    public const float CaptionSize = 24;

    public const float SmallGap = 12;
    public const float Gap = 24;

    /// <summary>Between the edge of the screen and what stands on it.</summary>
    public const float Margin = 24;

    public const int Radius = 24;
    public const int PanelRadius = 40;

    public const float DialogWidth = 640;

    /// <summary>What is left of a dialog's width for its content.</summary>
    public const float ContentWidth = 560;

    public const float ButtonWidth = 400;
    public const float ButtonHeight = 100;
    public const float IconButtonSize = 88;

    public static readonly Color Night = Color.Hex("#101A2E");
    public static readonly Color Dusk = Color.Hex("#1B2C4A");
    public static readonly Color Panel = Color.Hex("#22365A");
    public static readonly Color Rim = Color.Hex("#7C9BD4");
    public static readonly Color Scrim = Color.Hex("#050912C8");

    /// <summary>Behind things that have no panel of their own.</summary>
    public static readonly Color DeepScrim = Color.Hex("#070C1AEB");

    /// <summary>Outlines and shadows.</summary>
    public static readonly Color Ink = Color.Hex("#0A1226");

    /// <summary>Titles and rewards.</summary>
    public static readonly Color Gold = Color.Hex("#F6D88A");

    /// <summary>The one main action of a screen.</summary>
    public static readonly Color Green = Color.Hex("#3FBF6B");

    public static readonly Color Blue = Color.Hex("#3E8BE0");

    /// <summary>Hit points and danger.</summary>
    public static readonly Color Red = Color.Hex("#E0525B");

    public static readonly Color Amber = Color.Hex("#F5A928");
    public static readonly Color Purple = Color.Hex("#9563E0");
    public static readonly Color Slate = Color.Hex("#3B588C");

    public static readonly Color Text = Color.Hex("#F2F6FF");
    public static readonly Color MutedText = Color.Hex("#A9BCDF");
}

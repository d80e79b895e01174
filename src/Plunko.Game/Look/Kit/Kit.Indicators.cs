namespace Plunko.Game.Look;

public static partial class Kit
{
    private const float TagHeight = 42;

    /// <summary>An amount beside its currency. With a handler it has a plus, and the whole pill is a button.</summary>
    public static CurrencyPill CurrencyPill(string icon = "icons/gold", Action? onPlus = null, float width = 240)
    {
        var pill = Widget($"{Path.GetFileName(icon)}Pill", width, 60, new CurrencyPill(icon, hasPlus: onPlus != null));
        if (onPlus != null)
            pill.OnClick(onPlus);
        return pill;
    }

    public static ProgressBar ProgressBar(float width, float height = 40, Color? color = null) =>
        Widget("Progress", width, height, new ProgressBar(color ?? Theme.Green));

    /// <summary>Three stars, none of them lit yet. In an arc, the middle one is larger and stands higher.</summary>
    public static StarRow Stars(float starSize, bool inArc = false) =>
        Widget("Stars", starSize * (inArc ? 3.3f : 3), starSize * (inArc ? 1.45f : 1), new StarRow(starSize, inArc));

    /// <summary>"Something new here", on its parent's top right corner.</summary>
    public static Image RedDot() => Surface("RedDot", Skins.Badge(Theme.Red), 32, 32).TopRight(-6, -6).Pulsing(0.1f);

    /// <summary>A small capsule as wide as its word: "New", a quality, a count.</summary>
    public static Image Badge(string term, Color? color = null) => Badge(Number(term, Theme.CaptionSize), color);

    /// <inheritdoc cref="Badge(string, Color?)"/>
    public static Image Badge(Text label, Color? color = null)
    {
        var tone = new Tone(color ?? Theme.Red);
        var badge = Surface("Badge", Skins.Badge(tone.Base), 0, TagHeight, label.OutlinedIn(tone.Ink));
        badge.Node.Add(new StackLayout { IsRow = true, HugsHeight = false });
        return badge.Padded(14, 0);
    }
}

namespace Plunko.Game.Look;

public static partial class Skins
{
    /// <summary>A thick, glossy key.</summary>
    public static Skin Button(Color color) => Make("button", color, new(140, 100), new(48, 36), Bleed, tone => $"""
        {Gradient("face", tone.Light, tone.Base, tone.Low)}
        {Gradient("edge", tone.Light.Lighter(0.55f), tone.Base)}
        {Gloss(0.26f, 0.1f)}
        {Shadow(140, 100, 30)}
        {Box(0, 0, 140, 100, 30, tone.Ink)}
        {Box(3, 3, 134, 94, 27, tone.Dark)}
        {Box(3, 3, 134, 84, 27, "url(#edge)")}
        {Box(5, 6, 130, 79, 25, "url(#face)")}
        <path d="M31 9H109Q131 9 131 31V34Q131 45 118 45H22Q9 45 9 34V31Q9 9 31 9Z" fill="url(#gloss)"/>
        <ellipse cx="23" cy="20" rx="8" ry="4.5" transform="rotate(-38 23 20)" fill="#FFFFFF" opacity=".75"/>
        """);

    /// <summary>A glossy disc in a brass ring.</summary>
    public static Skin RoundButton(Color color) => Make("round", color, new(120, 120), new(60, 60), Bleed, tone => $"""
        {Brass}{Gradient("face", tone.Light, tone.Base, tone.Dark)}{Gloss(0.42f, 0.04f)}
        {Shadow(120, 120, 60)}
        {Box(0, 0, 120, 120, 60, Theme.Ink)}
        {Box(3, 3, 114, 114, 57, "url(#brass)")}
        {Box(10, 10, 100, 100, 50, tone.Ink)}
        {Box(13, 13, 94, 94, 47, "url(#face)")}
        <ellipse cx="60" cy="39" rx="34" ry="22" fill="url(#gloss)"/>
        """);

    /// <summary>A glossy capsule: the fill of a bar, a tag, a red dot.</summary>
    public static Skin Capsule(Color color) => Make("capsule", color, new(96, 64), new(32, 32), 1, tone => $"""
        {Gradient("face", tone.Light, tone.Base, tone.Low)}{Gloss(0.55f, 0.1f)}
        {Box(0, 0, 96, 64, 32, tone.Dark)}
        {Box(2, 1, 92, 56, 28, "url(#face)")}
        {Box(16, 7, 64, 20, 10, "url(#gloss)")}
        """);

    /// <summary>A capsule with a white edge, which stands out on anything.</summary>
    public static Skin Badge(Color color) => Make("badge", color, new(96, 64), new(32, 32), Bleed, tone => $"""
        {Gradient("face", tone.Light, tone.Base, tone.Low)}
        {Shadow(96, 64, 32, drop: 4)}
        {Box(0, 0, 96, 64, 32, Theme.Text)}
        {Box(5, 5, 86, 54, 27, "url(#face)")}
        """);

    /// <summary>A dark groove with round ends: the track of a bar or a switch, the body of a currency pill.</summary>
    public static Skin Groove => Make("groove", Theme.Night, new(96, 64), new(32, 32), 1, tone => $"""
        {Gradient("edge", Theme.Slate.Darker(0.35f), Theme.Slate.Lighter(0.12f))}
        {Gradient("face", Theme.Ink.Darker(0.3f), tone.Base, Theme.Dusk)}
        {Box(0, 0, 96, 64, 32, "url(#edge)")}
        {Box(3, 3, 90, 58, 29, "url(#face)")}
        """);
}

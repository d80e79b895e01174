namespace Plunko.Game.Look;

public static partial class Kit
{
    public static Image Surface(string name, Skin skin, float width, float height, params IWidget[] children) =>
        Widget(name, width, height, new Image { Skin = skin }).With(children);

    /// <summary>It keeps the pointer from what lies below.</summary>
    public static Image Panel(float width, float height, params IWidget[] children) =>
        Surface("Panel", Skins.Panel, width, height, children).Blocking();

    /// <summary>A dark hollow that sets a group of things off from its panel.</summary>
    public static Image Well(float width, float height, params IWidget[] children) =>
        Surface("Well", Skins.Well, width, height, children);

    public static Image Card(float width, float height, params IWidget[] children) => Card(Theme.Slate, width, height, children);

    /// <summary>To change its colour later, give it another <see cref="Skins.Card"/>.</summary>
    public static Image Card(Color color, float width, float height, params IWidget[] children) =>
        Surface("Card", Skins.Card(color), width, height, children);

    /// <summary>A flat rounded rectangle.</summary>
    public static Image Plate(Color color, float width, float height, params IWidget[] children) =>
        Surface("Plate", Skins.Plate, width, height, children).Tinted(color);

    /// <summary>A flat circle, or a capsule when it is made wider.</summary>
    public static Image Disc(Color color, float diameter, params IWidget[] children) =>
        Surface("Disc", Skins.Disc, diameter, diameter, children).Tinted(color);

    /// <summary>A plain colour as large as its parent.</summary>
    public static Image Solid(Color color) => Widget("Solid", 0, 0, new Image { IsSolid = true, Color = color }).Fill();

    public static Image Divider(float width = Theme.ContentWidth) => Plate(Theme.Rim.WithAlpha(0.25f), width, 3);

    /// <summary>A golden frame around its parent: the mark of the selected card.</summary>
    public static Image Highlight() => Surface("Selected", Skins.Highlight, 0, 0).Fill();

    public static Image Icon(string? address, float size) => Picture(address, size, size);

    /// <summary>As large as fits the box, keeping its shape. Without an address it is empty until it is given a sprite.</summary>
    public static Image Picture(string? address, float width, float height) => Widget(
        Path.GetFileName(address ?? "Picture"),
        width,
        height,
        new Image { Sprite = address == null ? null : Assets.Art(address), KeepsAspect = true });
}

namespace Plunko.Dev.Content;

/// <summary>A thing in a landscape, standing on a spot of the picture (y down).</summary>
public sealed record Prop(string Id, Vector2 NaturalSize)
{
    public Vector2 Foot { get; init; }
    public float Scale { get; init; } = 1;

    public Vector2 Size => NaturalSize * Scale;
    public Vector2 Middle => Foot - new Vector2(0, Size.Y / 2);

    public string Svg => FormattableString.Invariant(
        $"""<use href="#{Id}" transform="translate({Foot.X:0} {Foot.Y:0}) scale({Scale:0.##})"/>""");

    public string Shadow => FormattableString.Invariant(
        $"""<ellipse cx="{Foot.X + Size.X / 10:0}" cy="{Foot.Y:0}" rx="{Size.X * 0.52:0}" ry="{Size.X * 0.15:0}"/>""");
}

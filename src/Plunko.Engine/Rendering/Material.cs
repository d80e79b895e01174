namespace Plunko.Engine;

/// <summary>The surface of a mesh or a sphere.</summary>
public sealed record Material
{
    public Color Color { get; init; } = Color.White;

    /// <summary>It repeats where the texture coordinates leave 0 to 1.</summary>
    public Sprite? Texture { get; init; }

    /// <summary>From 0, matt as cloth, to 1, polished.</summary>
    public float Gloss { get; init; }
}

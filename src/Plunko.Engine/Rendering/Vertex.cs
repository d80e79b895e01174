namespace Plunko.Engine;

/// <summary>A corner of an unlit triangle; <paramref name="Uv"/> runs from the sprite's bottom left.</summary>
public readonly record struct Vertex(Vector3 Position, Color Color, Vector2 Uv = default);

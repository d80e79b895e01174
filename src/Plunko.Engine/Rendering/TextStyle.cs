namespace Plunko.Engine;

/// <summary>How glyphs look. <paramref name="Size"/> is the em size and <paramref name="Outline"/> the width added around them.</summary>
public readonly record struct TextStyle(FontWeight Weight, float Size, float Outline = 0, Color OutlineColor = default);

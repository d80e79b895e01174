namespace Plunko.Game.Tools;

/// <summary>A point of the plane in <see cref="FixedMath"/>'s numbers.</summary>
public readonly record struct Vector2d(long X, long Y);

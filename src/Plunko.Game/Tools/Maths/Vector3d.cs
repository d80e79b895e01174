namespace Plunko.Game.Tools;

/// <summary>A point of space in <see cref="FixedMath"/>'s numbers.</summary>
public readonly record struct Vector3d(long x, long y, long z);

namespace Plunko.Game.Physics;

/// <summary>Where along a ray a shape was hit, and the unit normal there, which faces the ray's start.</summary>
public readonly record struct RayCastOutput(Vector2 Normal, float Fraction);

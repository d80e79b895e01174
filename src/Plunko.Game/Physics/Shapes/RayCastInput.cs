namespace Plunko.Game.Physics;

/// <summary>A ray from P1 towards P2 that ends at the given fraction of the way.</summary>
public readonly record struct RayCastInput(Vector2 P1, Vector2 P2, float MaxFraction = 1);

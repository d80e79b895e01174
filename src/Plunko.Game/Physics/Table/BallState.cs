namespace Plunko.Game.Physics;

/// <summary>Where a ball is and how it moves.</summary>
public readonly record struct BallState(Vector2 Position, Vector2 Velocity, float AngularVelocity);

namespace Plunko.Game.Physics;

/// <summary>The mass of a shape and its rotational inertia about its body's position.</summary>
public readonly record struct MassData(float Mass, float RotationInertia);

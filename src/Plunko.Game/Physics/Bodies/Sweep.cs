namespace Plunko.Game.Physics;

/// <summary>A body's straight motion, from C0 to C, over the part of the step that is still to be resolved.</summary>
public record struct Sweep(Vector2 C0, Vector2 C);

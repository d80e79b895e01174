namespace Plunko.Game.Tools;

/// <summary>A filled square in the table plane.</summary>
public readonly record struct DebugPoint(Vector3 Position, float HalfSize, Color Color);

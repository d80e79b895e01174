namespace Plunko.Game.Physics;

/// <summary>A body's position and the unit x axis of its rotation.</summary>
public readonly record struct BodyTransform(Vector2 Position, Vector2 XAxis)
{
    public Vector2 YAxis => Planar.Left(XAxis);
}

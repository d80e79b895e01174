namespace Plunko.Game.Physics;

/// <summary>The outline of a fixture. Shapes never change, so fixtures may share one.</summary>
public abstract class Shape(float radius)
{
    public float Radius { get; } = radius;

    /// <param name="position">The position of the shape's body, here and in the other queries.</param>
    public abstract AABB ComputeAABB(Vector2 position);

    public abstract MassData ComputeMass(float density);

    public abstract bool TestPoint(Vector2 position, Vector2 point);

    public abstract bool RayCast(out RayCastOutput output, in RayCastInput input, Vector2 position);
}

namespace Plunko.Game.Physics;

/// <summary>A cushion segment without thickness. Its ends are world points, so its body must stand still at the origin.</summary>
public sealed class EdgeShape(Vector2 vertex1, Vector2 vertex2) : Shape(0)
{
    public Vector2 Vertex1 { get; } = vertex1;

    public Vector2 Vertex2 { get; } = vertex2;

    /// <summary>The unit normal on the right of the way from the first vertex to the second.</summary>
    public Vector2 Normal { get; } = Planar.Normalize(Planar.Right(vertex2 - vertex1));

    public override AABB ComputeAABB(Vector2 position) => AABB.Around(Vertex1, Vertex2);

    public override MassData ComputeMass(float density) => default;

    public override bool TestPoint(Vector2 position, Vector2 point) => false;

    public override bool RayCast(out RayCastOutput output, in RayCastInput input, Vector2 position)
    {
        output = default;
        Vector2 direction = input.P2 - input.P1, edge = Vertex2 - Vertex1;
        float gap = Planar.Dot(Normal, Vertex1 - input.P1), approach = Planar.Dot(Normal, direction);
        float lengthSquared = Planar.LengthSquared(edge);
        if (MathF.Abs(approach) < Planar.Epsilon || lengthSquared < Planar.Epsilon)
            return false;

        float fraction = gap / approach;
        float alongEdge = Planar.Dot(input.P1 + fraction * direction - Vertex1, edge) / lengthSquared;
        if (fraction < 0 || fraction > input.MaxFraction || alongEdge is < 0 or > 1)
            return false;

        output = new RayCastOutput(gap > 0 ? -Normal : Normal, fraction);
        return true;
    }
}

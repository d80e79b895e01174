using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>Whether two fixtures touch, and by which feature of fixture A.</summary>
internal static class CollisionUtils
{
    // Slightly more than touching counts, so that a body advanced to its time of impact touches despite rounding.
    private const float CircleMargin = 0.000001f;
    private const float EdgeMargin = 0.00001f;

    public static Manifold? CollideCircles(Vector2 centreA, float radiusA, Vector2 centreB, float radiusB)
    {
        float reach = radiusA + radiusB + CircleMargin;
        return Planar.DistanceSquared(centreA, centreB) > reach * reach ? null : new Manifold(ManifoldType.Circles);
    }

    public static Manifold? CollideEdgeAndCircle(EdgeShape edge, Vector2 centre, float radius)
    {
        float reach = radius + EdgeMargin;
        if (GameDefine.getDistanceToBallAndEdge(edge.Vertex2, edge.Vertex1, centre, out float u, out float v) > reach * reach)
            return null;
        if (v <= 0 || u <= 0)
            return new Manifold(ManifoldType.Circles, v <= 0 ? edge.Vertex1 : edge.Vertex2);

        bool isBehind = Planar.Dot(edge.Normal, centre - edge.Vertex1) < 0;
        return new Manifold(ManifoldType.FaceA, edge.Vertex1, isBehind ? -edge.Normal : edge.Normal);
    }
}

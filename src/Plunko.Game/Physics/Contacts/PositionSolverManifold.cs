namespace Plunko.Game.Physics;

/// <summary>
/// The geometry of a contact as the bodies stand now, read afresh for each contact of the position solve. The impulses
/// and the closing test read the same, so that all three agree on one normal.
/// </summary>
internal static class PositionSolverManifold
{
    public static WorldManifold Initialize(in Manifold manifold, Fixture a, Fixture b)
    {
        Vector2 pointA = a.Body.GetPosition() + manifold.LocalPoint, centreB = b.Body.GetPosition();
        float radiusA = a.Shape.Radius, radiusB = b.Shape.Radius;
        if (manifold.Type == ManifoldType.FaceA)
        {
            Vector2 faceNormal = manifold.LocalNormal;
            float height = Planar.Dot(centreB - pointA, faceNormal);
            return new WorldManifold(faceNormal, centreB - radiusB * faceNormal, height - radiusB);
        }

        Vector2 direction = Planar.Normalize(centreB - pointA, out float distance);
        Vector2 normal = distance > 0 ? direction : Vector2.UnitX;
        Vector2 point = (pointA + radiusA * normal + (centreB - radiusB * normal)) * 0.5f;
        return new WorldManifold(normal, point, distance - radiusA - radiusB);
    }
}

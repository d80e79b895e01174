namespace Plunko.Game.Physics;

/// <summary>A contact as the bodies stand now: the normal from A to B, the point, and the gap (negative: overlap).</summary>
internal readonly record struct WorldManifold(Vector2 Normal, Vector2 Point, float Separation)
{
    public static WorldManifold Of(in Manifold manifold, Fixture a, Fixture b)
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

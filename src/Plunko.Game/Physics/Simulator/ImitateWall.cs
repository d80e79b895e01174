using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>A cushion segment of the shot simulator.</summary>
public sealed class ImitateWall : ImitateBase
{
    private const float Thickness = 0.00005f;

    public readonly Vector2 vertex1;
    public readonly Vector2 vertex2;

    public ImitateWall(Vector2 point1, Vector2 point2) : base(BodyTypeEnum.Wall, Thickness)
    {
        vertex1 = point1;
        vertex2 = point2;
        fatAABB = AABB.Around(point1, point2).Grow(radius + BoxMargin);
    }

    /// <summary>The unit normal facing a point; beyond an end of the segment, the direction from that end.</summary>
    public Vector2 getNormal(Vector2 checkPoint) => GameDefine.getEdgeNormal(vertex2, vertex1, checkPoint);

    public float DistanceSquaredTo(Vector2 point) => GameDefine.getDistanceToBallAndEdge(vertex2, vertex1, point, out _, out _);
}

using Plunko.Game.Physics;

namespace Plunko.Game.Tools;

/// <summary>A cushion. Its middle marker carries a collider of no thickness that reaches from end to end.</summary>
public sealed class BoundLine : BoundSpan
{
    public void FixPoint()
    {
        if (FollowMarkers() != Change.None)
            ChangeWallCollider(MidPoint, Point1.Position, Point2.Position);
    }

    public override IReadOnlyList<Segment> DrawLine()
    {
        FixPoint();
        return [new Segment(Point1.Position, Point2.Position)];
    }

    private static void ChangeWallCollider(Node midTrans, Vector3 point1, Vector3 point2)
    {
        midTrans.Rotation = Rotations.Look(point2 - point1, Vector3.UnitY);
        var collider = midTrans.Get<BoxCollider>() ?? midTrans.Add<BoxCollider>();
        collider.Size = Vector3.UnitZ * Planar.Distance(point1.XY(), point2.XY()) / midTrans.LocalScale.X;
    }
}

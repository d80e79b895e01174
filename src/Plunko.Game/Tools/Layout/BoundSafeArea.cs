/*
 * Keeps a straight border together with the normal taken from its face marker, and draws both.
 * Each drawing first lets FollowMarkers align ends and middle, then carries the face marker along
 * or takes a new normal from its place.
 */
using Plunko.Game.Battle;

namespace Plunko.Game.Tools;

/// <summary>A border of the area in which the white ball may be placed. The marker "face" says which side is inside.</summary>
public sealed class BoundSafeArea : BoundSpan
{
    private const float NormalLength = 0.1f;

    private Vector3 m_normal;
    private Vector3 m_preFacePos;

    private Node Face => field ??= Marker("face");

    private Vector3 NormalTip => MidPoint.Position + m_normal * NormalLength;

    public void setNormal(Vector2 normal) => m_normal = normal.WithZ(0);

    public void FixPoint()
    {
        // Read before FollowMarkers can move anything, so that the three places belong together.
        var (point1, point2, face) = (Point1.Position, Point2.Position, Face.Position);
        var change = FollowMarkers();
        if (change != Change.None)
            Face.Position = NormalTip;
        // After an end has moved, the normal waits for the next call, which finds the face marker
        // away from m_preFacePos.
        if (change == Change.Ends || !isChange(m_preFacePos, face))
            return;

        setNormal(GameDefine.getEdgeNormal(point1.XY(), point2.XY(), face.XY()));
        m_preFacePos = face;
    }

    public override IReadOnlyList<Segment> DrawLine()
    {
        FixPoint();
        return [new Segment(Point1.Position, Point2.Position), new Segment(MidPoint.Position, NormalTip)];
    }

    protected override void Start() => resetPrePos();
}

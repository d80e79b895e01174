namespace Plunko.Game.Tools;

/// <summary>A straight part with a marker at each end, and one in the middle by which it is moved as a whole.</summary>
public abstract class BoundSpan : BoundBase
{
    private Vector3 m_prePoint1Pos;
    private Vector3 m_prePoint2Pos;
    private Vector3 m_preMidPointPos;

    protected enum Change
    {
        None,
        Ends,
        Middle,
    }

    protected Node Point1 => field ??= Marker("point1");

    protected Node Point2 => field ??= Marker("point2");

    protected Node MidPoint => field ??= Marker("midPoint");

    /// <summary>Moves the middle after an end, or the ends after the middle.</summary>
    protected Change FollowMarkers()
    {
        if (isChange(m_prePoint1Pos, Point1.Position) || isChange(m_prePoint2Pos, Point2.Position))
        {
            MidPoint.Position = (Point1.Position + Point2.Position) / 2;
            resetPrePos();
            return Change.Ends;
        }

        if (!isChange(m_preMidPointPos, MidPoint.Position))
            return Change.None;

        Point1.Position += MidPoint.Position - m_preMidPointPos;
        Point2.Position += MidPoint.Position - m_preMidPointPos;
        resetPrePos();
        return Change.Middle;
    }

    protected void resetPrePos() =>
        (m_prePoint1Pos, m_prePoint2Pos, m_preMidPointPos) = (Point1.Position, Point2.Position, MidPoint.Position);
}

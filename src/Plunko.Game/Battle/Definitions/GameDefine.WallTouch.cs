/*
 * Sorts a ball's motion by where it starts and where its path crosses the cushion's line, then
 * tests the segment's face, its end points, or both. bwTouch makes that choice; isBallTouchInAB
 * handles the face and getBallTouchPointToEdgePoint a single end. Both helpers rely on checks that
 * bwTouch makes first, such as dropping motion away from the cushion. Nothing is stored between
 * calls.
 */
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// When, as a fraction of its straight motion, a ball first touches a cushion segment. Shared by the world and the shot
// simulator, like the ball tests.
public static partial class GameDefine
{
    /// <summary>
    /// Both margins only widen the test of whether the end position is near enough; the touch time
    /// is still solved with the plain radius.
    /// </summary>
    private const float CornerMargin = 0.000002f;
    private const float FaceMargin = 0.000003f;

    // Just early enough for the time-of-impact pass to take it as an event of this step.
    private const float TouchAtEnd = 0.999998f;

    /// <summary>
    /// Read isTouch rather than the sign of time, because 0 is a valid touch at the start of the
    /// motion. Without a touch, time is NoTouch.
    /// </summary>
    public static void bwTouch(
        Vector2 A, Vector2 B, Vector2 aPrePos, Vector2 aNowPos, float aRadius, out bool isTouch, out float time)
    {
        (isTouch, time) = (false, NoTouch);
        Vector2 along = B - A, motion = aNowPos - aPrePos;
        Vector2 normal = NormalFacing(along, aPrePos - A);
        // The normal points to the side the ball starts on, so a positive product means it is
        // leaving, and even an overlapping ball is then no touch.
        if (Planar.Dot(motion, normal) > 0)
            return;

        // Parallel or absent motion must be settled here, since lineToLinePoint cannot cross
        // parallel lines. Only the end position counts.
        if (MathF.Abs(Planar.Cross(along, motion)) < Planar.Epsilon)
        {
            if (getDistanceToBallAndEdge(B, A, aNowPos, out _, out _) <= aRadius * aRadius)
                (isTouch, time) = (true, 1);
            return;
        }

        getLineRange(B, A, aPrePos, out float uStart, out float vStart);
        getLineRange(B, A, aNowPos, out float uEnd, out float vEnd);
        getLineRange(B, A, lineToLinePoint(along, A, motion, aPrePos), out float uCross, out float vCross);

        if (vStart <= 0 || uStart <= 0)
        {
            bool fromA = vStart <= 0;
            bool staysBeyondA = vEnd <= 0 || vCross <= 0, staysBeyondB = uEnd <= 0 || uCross <= 0;
            // A ball starting beyond an end meets that corner first, unless its path leads over
            // the segment. If the corner touch falls where the centre is already over the segment,
            // the face was reached earlier and its result replaces this one.
            getBallTouchPointToEdgePoint(aPrePos, aNowPos, aRadius, fromA ? A : B, out isTouch, out time);
            if ((fromA ? staysBeyondA : staysBeyondB) || (isTouch && !isPointInAB(B, A, aPrePos, aNowPos, time)))
                return;

            isBallTouchInAB(B, A, aPrePos, aNowPos, aRadius, out isTouch, out time);
            // Having missed the face, a path that crosses the line beyond the other end can still
            // hit that far corner.
            bool passesFarEnd = fromA ? uEnd <= 0 && uCross <= 0 : vEnd <= 0 && vCross <= 0;
            if (!isTouch && passesFarEnd)
                getBallTouchPointToEdgePoint(aPrePos, aNowPos, aRadius, fromA ? B : A, out isTouch, out time);
        }
        else if (MathF.Abs(Planar.Dot(aPrePos - A, Planar.Normalize(normal))) < aRadius + Epsilon)
            (isTouch, time) = (true, 0);
        else
        {
            isBallTouchInAB(B, A, aPrePos, aNowPos, aRadius, out isTouch, out time);
            // The centre slips past the end on whose side it crosses the line, so only that corner
            // can be hit.
            if (!isTouch && (vCross <= 0 || uCross <= 0))
                getBallTouchPointToEdgePoint(aPrePos, aNowPos, aRadius, vCross <= 0 ? A : B, out isTouch, out time);
        }
    }

    /// <summary>A ball moving from A to B against the single point Q, a cushion's end.</summary>
    public static void getBallTouchPointToEdgePoint(
        Vector2 A, Vector2 B, float radius, Vector2 Q, out bool isTouch, out float time)
    {
        (isTouch, time) = (false, NoTouch);
        // Here the segment is the ball's path: v ≤ 0 means the point lies behind the start, and u
        // > 0 that the closest approach falls within the motion.
        getLineRange(B, A, Q, out float u, out float v);
        if (v <= 0)
            return;

        Vector2 motion = B - A, toPoint = Q - A;
        float startSquared = Planar.LengthSquared(toPoint), radiusSquared = radius * radius;
        if (u > 0)
        {
            Vector2 direction = Planar.Normalize(motion, out float length);
            float miss = Planar.Cross(toPoint, direction);
            // Steps back from the closest approach by half the chord. Moving from (0,0) to (10,0)
            // with radius 5 and the point at (5,3), this is (5 - 4) / 10 = 0.1.
            if (MathF.Abs(miss) <= radius && startSquared >= radiusSquared)
                (isTouch, time) = (true, (Planar.Dot(toPoint, direction) - MathF.Sqrt(radiusSquared - miss * miss)) / length);
            return;
        }

        if (Planar.DistanceSquared(B, Q) > (radius + CornerMargin) * (radius + CornerMargin))
            return;
        if (startSquared <= radiusSquared)
        {
            (isTouch, time) = (true, 0);
            return;
        }

        float motionSquared = Planar.LengthSquared(motion);
        // The motion ends before its closest approach, so this is at least 1. From (0,0) to (4,0)
        // with radius 2 and the point at (5,0), it is 1.25, the root is 0.5 and the touch comes at
        // 0.75.
        float closestTime = Planar.Dot(motion, toPoint) / motionSquared;
        float discriminant = closestTime * closestTime + (radiusSquared - startSquared) / motionSquared;
        if (discriminant < 0)
            return;

        float root = MathF.Sqrt(discriminant);
        float first = closestTime - root > 0 ? closestTime - root : closestTime + root;
        if (first <= 1)
            (isTouch, time) = (true, first);
    }

    /// <summary>A moving ball against the face of a segment.</summary>
    public static void isBallTouchInAB(
        Vector2 B, Vector2 A, Vector2 prePos, Vector2 nowPos, float radius, out bool isTouch, out float time)
    {
        (isTouch, time) = (false, NoTouch);
        Vector2 along = Planar.Normalize(B - A), motion = nowPos - prePos;
        // Motion straight across keeps its place along the segment, so the ends are not checked
        // and the start must lie over the face. From height 3 with radius 1 and length 4, the gap
        // is 2 and the time 0.5.
        if (MathF.Abs(Planar.Dot(along, motion)) < Epsilon)
        {
            Planar.Normalize(motion, out float length);
            float gap = MathF.Abs(Planar.Cross(prePos - B, along)) - radius;
            if (gap <= length)
                (isTouch, time) = (true, MathF.Min(gap / length, 1));
            return;
        }

        Vector2 normal = NormalFacing(along, prePos - A);
        if (Planar.Dot(normal, nowPos - B) > radius + FaceMargin)
            return;

        float startHeight = Planar.Dot(normal, prePos);
        // The fraction at which the centre's height over the face equals the radius. It is
        // negative when an approaching ball starts closer than that.
        float contact = (Planar.Dot(normal, A) + radius - startHeight) / (Planar.Dot(normal, nowPos) - startHeight);
        if (contact < 0)
            return;

        Vector2 centre = lerpPos(prePos, nowPos, contact);
        // isThrough is strict and would refuse a contact at the very end of the motion, so that
        // case is taken first.
        if (MathF.Abs(centre.X - nowPos.X) < Epsilon && MathF.Abs(centre.Y - nowPos.Y) < Epsilon)
            (isTouch, time) = (true, TouchAtEnd);
        else if (isThrough(prePos, nowPos, centre) && isPointInAB(B, A, centre))
            (isTouch, time) = (true, contact);
    }
}

using static Plunko.Game.Battle.GameDefine;

namespace Plunko.Game.Physics;

// Finding the earliest contact of a frame.
public sealed partial class RealTimeImitate
{
    /// <summary>A ball against a cushion that closes on it more slowly than this slides along it, which ends a frame's passes.</summary>
    private const float LeastPressure = 0.0001f;

    /// <summary>A ball wedged between two others never settles, so after this many passes it squeezes on.</summary>
    private const int MaxPressingPasses = 200;

    private ImitateBall? m_minBodyA;
    private ImitateBase? m_minBodyB;

    /// <summary>The time of the earliest contact, as a fraction of the sweeps.</summary>
    private float m_minAlphaFrame;

    /// <summary>Whether the earliest contact is a cushion that the frame leaves its ball within a hair of, untouched.</summary>
    private bool m_isGrazing;

    private void clearHits()
    {
        m_isGrazing = false;
        m_minAlphaFrame = float.MaxValue;
        m_minBodyA = null;
        m_minBodyB = null;
    }

    /// <summary>Of contacts at the same time the first found wins: cushions, pockets, resting balls, moving balls.</summary>
    private void CheckAll()
    {
        for (int i = m_moveBallHead; i != RTBallNode.None; i = m_balls[i].nextIdx)
        {
            var ball = m_balls[i].ballInfo;
            if (ball.inHole)
                continue;

            CheckWalls(ball);
            foreach (var pocket in m_pockets)
            {
                if (ball.fatAABB.Overlaps(pocket.fatAABB))
                    AccuratePocket(ball, pocket);
            }

            CheckBalls(ball, RestingBalls());
            CheckBalls(ball, new BallWalk(m_balls, m_balls[i].nextIdx));
        }
    }

    private void CheckWalls(ImitateBall ball)
    {
        foreach (var wall in m_walls)
        {
            // Sorted by their lower edge, so the rest lie above the ball too.
            if (wall.fatAABB.LowerBound.Y > ball.fatAABB.UpperBound.Y)
                return;
            if (ball.fatAABB.Overlaps(wall.fatAABB))
                AccurateWall(ball, wall);
        }
    }

    private void CheckBalls(ImitateBall ball, BallWalk others)
    {
        foreach (var other in others)
        {
            if (!other.inHole && ball.fatAABB.Overlaps(other.fatAABB))
                AccurateBall(ball, other);
        }
    }

    private void AccurateBall(ImitateBall ball, ImitateBall other)
    {
        if (!Meet(ball, other, out float time))
            return;

        AddInHit(ball, other, time);
    }

    private bool Meet(ImitateBall ball, ImitateBall other, out float time)
    {
        time = 0;
        if (bbTouchAtStart(ball.prePos, ball.pos, ball.radius, other.prePos, other.pos, other.radius, out bool presses))
            return presses && m_framePasses <= MaxPressingPasses;

        bbTouch(ball.prePos, ball.pos, ball.radius, other.prePos, other.pos, other.radius, out bool isTouch, out time);
        return isTouch && time >= Epsilon;
    }

    private void AccurateWall(ImitateBall ball, ImitateWall wall)
    {
        bwTouch(wall.vertex1, wall.vertex2, ball.prePos, ball.pos, ball.radius, out bool isTouch, out float time);
        bool pressesAtStroke = PressesAtStroke(ball, wall);
        if (isTouch && time <= LatestContact)
        {
            if (pressesAtStroke || !SlidesAlong(ball, wall))
                AddInHit(ball, wall, time);
        }
        else if (pressesAtStroke)
        {
            AddInHit(ball, wall, 0);
            m_isGrazing |= m_minBodyA == ball && m_minBodyB == wall
                && wall.DistanceSquaredTo(ball.prePos) > Square(ball.radius);
        }
        else if (EndsGrazing(ball, wall))
        {
            AddInHit(ball, wall, LatestContact);
            m_isGrazing |= m_minBodyA == ball && m_minBodyB == wall;
        }
    }

    /// <summary>
    /// The table makes a contact with a cushion wherever a frame leaves a ball within a hair of it, and slows the ball
    /// there if it still closes, even on a ball that only grazes a jaw corner and never quite touches it. The next frame
    /// would start touching and not count it as new, so it is answered at the end of this one.
    /// </summary>
    private bool EndsGrazing(ImitateBall ball, ImitateWall wall) =>
        Touches(ball, ball.pos, wall) && Planar.Dot(wall.getNormal(ball.pos), ball.velocity) < 0 && Begins(ball, wall);

    /// <summary>
    /// Where the white ball's run-up first meets a cushion or a ball that the aim's ray cast passes by, such as a jaw corner
    /// on the line of the rail it runs along or a ball that it grazes, or comes within the hair at which the table makes
    /// the contact: the run-up must stop short of it, so that the frame that passes it answers the contact as the table
    /// does. A cushion or ball that the white ball lies against and is struck into, however slightly, stops it at once: the
    /// first frame then decides whether it presses.
    /// </summary>
    private Vector2 StopAtGraze(Vector2 targetPos)
    {
        Vector2 from = m_whiteBall.pos;
        float radius = m_whiteBall.radius, earliest = 1;
        foreach (var node in m_balls)
        {
            var other = node.ballInfo;
            if (other != m_whiteBall && !other.inHole && Planar.Dot(other.pos - from, m_whiteBall.velocity) > 0
                && bbTouchAtStart(from, from, radius, other.pos, other.pos, other.radius, out _))
                return from;
        }

        // The aim's ray cast passes by a ball that the white ball only grazes, but the table makes that contact.
        foreach (var node in m_balls)
        {
            var other = node.ballInfo;
            if (other == m_whiteBall || other.inHole)
                continue;

            bbTouch(from, targetPos, radius + WallTouchMargin, other.pos, other.pos, other.radius, out bool isTouch, out float time);
            if (isTouch && time > 0)
                earliest = MathF.Min(earliest, time);
        }

        var sweep = AABB.Around(from, targetPos).Grow(radius);
        foreach (var wall in m_walls)
        {
            if (!sweep.Overlaps(wall.fatAABB))
                continue;
            if (Touches(m_whiteBall, from, wall) && Planar.Dot(wall.getNormal(from), m_whiteBall.velocity) < 0)
                return from;

            bwTouch(wall.vertex1, wall.vertex2, from, targetPos, radius + WallTouchMargin, out bool isTouch, out float time);
            if (isTouch && time > 0)
                earliest = MathF.Min(earliest, time);
        }

        return earliest < 1 ? lerpPos(from, targetPos, earliest) : targetPos;
    }

    /// <summary>
    /// A white ball that lies against a cushion and is struck into it, however slightly, is slowed there on the table at the
    /// stroke, even when it runs so nearly along the cushion that the sweep never reaches it.
    /// </summary>
    private bool PressesAtStroke(ImitateBall ball, ImitateWall wall) =>
        testCount == 1 && ball == m_whiteBall && Touches(ball, ball.prePos, wall)
        && IsStruckAlong(ball, -wall.getNormal(ball.prePos)) && !HasMetCushion(ball);

    // Where two segments meet at the spot that it lies against, the ball rebounds from one of them.
    private bool HasMetCushion(ImitateBall ball)
    {
        foreach (var (hitBall, target) in m_instantHits)
        {
            if (hitBall == ball && target is ImitateWall)
                return true;
        }

        return false;
    }

    // Answering such a touch changes nothing, so every pass would find it again.
    private static bool SlidesAlong(ImitateBall ball, ImitateWall wall) =>
        Touches(ball, ball.prePos, wall) && Planar.Dot(wall.getNormal(ball.prePos), ball.velocity) > -LeastPressure;

    private void AccuratePocket(ImitateBall ball, ImitatePocket pocket)
    {
        bbTouch(ball.prePos, ball.pos, ball.radius, pocket.pos, pocket.pos, pocket.radius, out bool isTouch, out float time);
        if (isTouch)
            AddInHit(ball, pocket, time);
        NotePocket(ball, pocket, isTouch);
    }

    private void AddInHit(ImitateBall ball, ImitateBase other, float time)
    {
        if (time < m_minAlphaFrame || (time == m_minAlphaFrame && IsNewer(ball, other)))
        {
            m_isGrazing = false;
            m_minAlphaFrame = time;
            m_minBodyA = ball;
            m_minBodyB = other;
        }
    }

    /// <summary>
    /// Of contacts at one moment the table answers the one that it made last. It makes them all anew at the stroke, in the
    /// order of the bodies that they join: cushions, pockets, then the balls, each kind in the level's order.
    /// </summary>
    private bool IsNewer(ImitateBall ball, ImitateBase other) =>
        m_minBodyA != null && m_minBodyB != null && IsLater(ball, other, m_minBodyA, m_minBodyB);

    /// <summary>Whether a contact between two bodies is made after another at the stroke.</summary>
    private static bool IsLater(ImitateBall ball, ImitateBase other, ImitateBall thanBall, ImitateBase thanOther)
    {
        var (kind, first, last) = KeyOf(ball, other);
        var (thanKind, thanFirst, thanLast) = KeyOf(thanBall, thanOther);
        return kind != thanKind ? kind > thanKind : first != thanFirst ? first > thanFirst : last > thanLast;

        static (int Kind, int First, int Last) KeyOf(ImitateBall ball, ImitateBase other) => other switch
        {
            ImitateBall second => (2, Math.Min(ball.Order, second.Order), Math.Max(ball.Order, second.Order)),
            ImitatePocket => (1, other.Order, ball.Order),
            _ => (0, other.Order, ball.Order),
        };
    }
}

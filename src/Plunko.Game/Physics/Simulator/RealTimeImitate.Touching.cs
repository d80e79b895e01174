using static Plunko.Game.Battle.GameDefine;

namespace Plunko.Game.Physics;

// On the real table only the beginning of a contact slows a ball at a cushion, or starts, cuts and ends its follow or draw.
// Bodies that were touching already just push one another.
public sealed partial class RealTimeImitate
{
    /// <summary>The pairs that earlier passes have answered since the balls last moved.</summary>
    private readonly List<(ImitateBall Ball, ImitateBase Target)> m_instantHits = [];

    // As the cue leaves it on the table, rounded through the impulse: struck along a cushion, the rounding decides whether the
    // ball closes on it.
    private Vector2 shootVelocity;

    /// <summary>The pairs of balls whose contact has begun and that still touched where the latest frame began.</summary>
    private readonly List<(ImitateBall, ImitateBall)> m_touchingBalls = [];

    /// <summary>The pairs of balls that have met in this frame.</summary>
    private readonly List<(ImitateBall, ImitateBall)> m_metBalls = [];

    private static bool Touches(ImitateBall ball, Vector2 centre, ImitateWall wall) =>
        wall.DistanceSquaredTo(centre) <= Square(ball.radius + WallTouchMargin);

    private bool Begins(ImitateBall ball, ImitateWall wall) =>
        !m_instantHits.Contains((ball, wall))
        && (!Touches(ball, ball.FrameStart, wall) || IsStruckAlong(ball, -wall.getNormal(ball.FrameStart)));

    private bool Begins(ImitateBall ball, ImitateBall other)
    {
        var offset = other.FrameStart - ball.FrameStart;
        return !m_instantHits.Contains((ball, other)) && !m_instantHits.Contains((other, ball))
            && (!m_touchingBalls.Contains(PairOf(ball, other)) || IsStruckAlong(ball, offset) || IsStruckAlong(other, -offset));
    }

    private static bool TouchAtFrameStart(ImitateBall ball, ImitateBall other) =>
        Planar.DistanceSquared(ball.FrameStart, other.FrameStart) <= Square(ball.radius + other.radius + Epsilon);

    private static (ImitateBall, ImitateBall) PairOf(ImitateBall ball, ImitateBall other) =>
        ball.Order < other.Order ? (ball, other) : (other, ball);

    /// <summary>At the stroke the table's contacts stand as the balls touch.</summary>
    private void RecordTouchingBalls()
    {
        m_touchingBalls.Clear();
        m_metBalls.Clear();
        for (int i = 0; i < m_balls.Length; i++)
        {
            for (int j = i + 1; j < m_balls.Length; j++)
            {
                ImitateBall ball = m_balls[i].ballInfo, other = m_balls[j].ballInfo;
                if (!ball.inHole && !other.inHole && TouchAtFrameStart(ball, other))
                    m_touchingBalls.Add(PairOf(ball, other));
            }
        }
    }

    private void NoteMeeting(ImitateBall ball, ImitateBall other)
    {
        var pair = PairOf(ball, other);
        if (!m_metBalls.Contains(pair))
            m_metBalls.Add(pair);
    }

    /// <summary>
    /// Where a frame begins, the table finds which balls touch: a pair that touches now and did not when the last frame
    /// began, nor met in it, begins its contact, even if it came to touch without an impact, as a slow ball that stops
    /// against another.
    /// </summary>
    private void UpdateTouchingBalls()
    {
        m_touchingBalls.RemoveAll(static pair => !TouchAtFrameStart(pair.Item1, pair.Item2));
        foreach (var pair in m_metBalls)
        {
            if (TouchAtFrameStart(pair.Item1, pair.Item2) && !m_touchingBalls.Contains(pair))
                m_touchingBalls.Add(pair);
        }

        m_metBalls.Clear();
    }

    // A white ball that is struck into what it touches begins that contact anew.
    private bool IsStruckAlong(ImitateBall ball, Vector2 direction) =>
        testCount == 1 && ball == m_whiteBall && Planar.Dot(shootVelocity, direction) > 0;

    /// <summary>The table makes all its contacts anew at the stroke, from boxes around the balls where they rest.</summary>
    private void ResetContactAges()
    {
        int count = m_wallsInOrder.Length + m_balls.Length;
        foreach (var node in m_balls)
        {
            var ball = node.ballInfo;
            if (ball.ContactSince.Length != count)
                ball.ContactSince = new int[count];
            Array.Clear(ball.ContactSince);
            ball.ProxyBox = AABB.Around(ball.pos, ball.pos).Grow(ball.radius + Settings.AABBExtension);
        }
    }

    /// <summary>
    /// A ball's frame moves its box on the table once the sweep leaves it, grown and stretched ahead, and the table makes a
    /// contact with each body whose box the new one overlaps and the old did not.
    /// </summary>
    private void MoveProxy(ImitateBall ball)
    {
        var swept = AABB.Around(ball.FrameStart, ball.pos).Grow(ball.radius);
        var old = ball.ProxyBox;
        if (old.Contains(swept))
            return;

        ball.ProxyBox = swept.Grow(Settings.AABBExtension).Stretch(Settings.AABBMultiplier * (ball.pos - ball.FrameStart));
        foreach (var wall in m_wallsInOrder)
        {
            if (ball.ProxyBox.Overlaps(wall.ProxyBox) && !old.Overlaps(wall.ProxyBox))
                ball.ContactSince[wall.Order] = testCount;
        }

        foreach (var node in m_balls)
        {
            var other = node.ballInfo;
            if (other != ball && !other.inHole && ball.ProxyBox.Overlaps(other.ProxyBox) && !old.Overlaps(other.ProxyBox))
                ball.ContactSince[m_wallsInOrder.Length + other.Order] = other.ContactSince[m_wallsInOrder.Length + ball.Order] = testCount;
        }
    }

    private int ContactAge(ImitateBall ball, ImitateBase other) =>
        ball.ContactSince[other is ImitateBall ? m_wallsInOrder.Length + other.Order : other.Order];

    // Of two contacts made in different frames, the table answers the newer first; made in one, by the order of the bodies.
    private int CompareContactAges(ImitateBall ball, ImitateBase other, ImitateBall thanBall, ImitateBase thanOther) =>
        other is ImitatePocket || thanOther is ImitatePocket
            ? 0
            : ContactAge(ball, other).CompareTo(ContactAge(thanBall, thanOther));
}

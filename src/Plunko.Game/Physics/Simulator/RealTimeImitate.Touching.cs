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
}

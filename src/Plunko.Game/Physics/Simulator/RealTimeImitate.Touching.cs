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

    private static bool Touches(ImitateBall ball, Vector2 centre, ImitateWall wall) =>
        wall.DistanceSquaredTo(centre) <= Square(ball.radius + WallTouchMargin);

    private bool Begins(ImitateBall ball, ImitateWall wall) =>
        !m_instantHits.Contains((ball, wall))
        && (!Touches(ball, ball.FrameStart, wall) || IsStruckAlong(ball, -wall.getNormal(ball.FrameStart)));

    private bool Begins(ImitateBall ball, ImitateBall other)
    {
        var offset = other.FrameStart - ball.FrameStart;
        bool wasTouching = Planar.LengthSquared(offset) <= Square(ball.radius + other.radius + Epsilon);
        return !m_instantHits.Contains((ball, other)) && !m_instantHits.Contains((other, ball))
            && (!wasTouching || IsStruckAlong(ball, offset) || IsStruckAlong(other, -offset));
    }

    // A white ball that is struck into what it touches begins that contact anew.
    private bool IsStruckAlong(ImitateBall ball, Vector2 direction) =>
        testCount == 1 && ball == m_whiteBall && Planar.Dot(shootVelocity, direction) > 0;
}

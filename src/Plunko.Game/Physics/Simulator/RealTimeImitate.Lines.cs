using static Plunko.Game.Battle.GameDefine;

namespace Plunko.Game.Physics;

// Whether straight paths are clear. The ball ids given here must be on the table.
public sealed partial class RealTimeImitate
{
    private const float BandBoxRadii = 1.414f;
    private const float SidePointStep = 0.1f;

    /// <summary>Whether no other ball lies within a ball's diameter of its path to a point.</summary>
    public bool ballLineFarToOthers(int ballId, Vector2 endPos, int ignoreBallId)
    {
        var ball = RequireBall(ballId);
        foreach (var other in RestingBalls())
        {
            if (other != ball && other.id != ignoreBallId && IsInTheWay(other, ball.pos, endPos))
                return false;
        }

        return true;
    }

    /// <summary>Whether the band that a ball sweeps on its way to a point crosses no cushion.</summary>
    public bool ballLineFarToWalls(int ballId, Vector2 endPos)
    {
        var ball = RequireBall(ballId);
        var box = AABB.Around(ball.pos, endPos).Grow(BandBoxRadii * ball.radius);
        var side = Across(ball.pos, endPos) * ball.radius;
        foreach (var wall in m_walls)
        {
            if (box.Overlaps(wall.fatAABB) && (Crosses(wall, -side) || Crosses(wall, side)))
                return false;
        }

        return true;

        bool Crosses(ImitateWall wall, Vector2 shift) =>
            linelineInterseced(ball.pos + shift, endPos + shift, wall.vertex1, wall.vertex2);
    }

    public bool CheckHitPosIsBlock(int fromBallId, int targetId, Vector2 pos) => !ballLineFarToOthers(fromBallId, pos, targetId);

    /// <summary>Whether every line to a ball is blocked; otherwise <paramref name="pos"/> is the first clear aim point.</summary>
    public bool CheckBallBallLineBlock(int fromBallId, int targetId, out Vector2 pos)
    {
        var centre = RequireBall(targetId).pos;
        foreach (var candidate in GetTargetBallTwoSidePos(fromBallId, targetId).Append(centre))
        {
            pos = candidate;
            if (ballLineFarToOthers(fromBallId, candidate, targetId))
                return false;
        }

        pos = centre;
        return true;
    }

    /// <summary>
    /// Aim points from 0.1 to 1.9 radii off a ball's centre: its left side as seen from the start, then its right.
    /// </summary>
    public List<Vector2> GetTargetBallTwoSidePos(int startId, int targetId)
    {
        var target = RequireBall(targetId);
        var left = Across(RequireBall(startId).pos, target.pos) * target.radius;
        List<Vector2> points = [];
        foreach (var side in (ReadOnlySpan<Vector2>)[left, -left])
        {
            for (float radii = SidePointStep; radii < 2; radii += SidePointStep)
                points.Add(target.pos + side * radii);
        }

        return points;
    }

    /// <summary>Whether the white ball can send a ball straight into a pocket, towards a point in its mouth.</summary>
    /// <param name="ballId">The ball to pot.</param>
    /// <param name="pocket">The pocket.</param>
    /// <param name="endPos">The point in the mouth.</param>
    /// <param name="wInHole">The white ball is in hand: the simulated one is moved behind the ball.</param>
    /// <param name="wEndPos">The white ball's centre at the contact.</param>
    public bool checkBallToPocket(int ballId, ImitatePocket pocket, Vector2 endPos, bool wInHole, out Vector2 wEndPos)
    {
        wEndPos = Vector2.Zero;
        if (!ballLineFarToOthers(ballId, endPos, -1))
            return false;

        var ball = RequireBall(ballId);
        var behind = Planar.Normalize(ball.pos - endPos) * (2 * ball.radius);
        var ghost = ball.pos + behind;
        if (wInHole)
            m_whiteBall.fixPos(ghost + behind);

        bool holds = ballLineFarToOthers(0, ghost, ballId)
            && getClosePointLineToPoint(ball.pos, endPos, pocket.pos, pocket.radius + ball.radius, out var drop)
            && ballLineFarToWalls(ballId, drop)
            && ballLineFarToWalls(0, ball.pos);
        if (holds)
            wEndPos = ghost;
        return holds;
    }

    private ImitateBall RequireBall(int ballId) =>
        getBall(ballId) ?? throw new ArgumentOutOfRangeException(nameof(ballId), ballId, "No such ball on the table");

    private static bool IsInTheWay(ImitateBall other, Vector2 from, Vector2 to) =>
        getDistanceToBallAndEdge(to, from, other.pos, out _, out _) < Square(2 * other.radius);

    /// <summary>The unit vector a quarter turn anticlockwise from a path.</summary>
    private static Vector2 Across(Vector2 from, Vector2 to) => Planar.Left(Planar.Normalize(to - from));
}

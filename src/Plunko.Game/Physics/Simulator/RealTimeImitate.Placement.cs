using Plunko.Game.Battle;
using static Plunko.Game.Battle.GameDefine;

namespace Plunko.Game.Physics;

// Where the white ball may stand: ball in hand and the put-back after it was potted.
public sealed partial class RealTimeImitate
{
    /// <summary>A ball nearer to a border than the root of this stands on it, which counts as outside.</summary>
    private const float OnBorderSquared = 1e-12f;

    private const float RadiiBehindBall = 6;

    /// <summary>Whether the white ball would touch no other ball there.</summary>
    public bool CheckPosIsValid(Vector2 pos) => IsFree(m_whiteBall, pos);

    /// <summary>Whether two balls lie apart; a ball is never in its own way.</summary>
    public static bool checkValid(ImitateBall ball, ImitateBall other) =>
        ball.id == other.id || Planar.Distance(ball.pos, other.pos) > 2 * ball.radius;

    /// <summary>Tests a dragged ball at its simulated position.</summary>
    /// <param name="ballId">The dragged ball.</param>
    /// <param name="bodyType">Ball when another ball is in the way, else Wall.</param>
    /// <param name="validPos">The nearest allowed point, when the result is false and the body type is Wall.</param>
    public bool IsValidBall(int ballId, out BodyTypeEnum bodyType, out Vector2 validPos)
    {
        bodyType = BodyTypeEnum.Ball;
        validPos = Vector2.Zero;
        if (getBall(ballId) is not { } ball)
        {
            Log.Error($"未找到对应的球，请检查 ballId: {ballId}");
            return false;
        }

        if (!IsFree(ball, ball.pos))
            return false;

        bool isInside = IsInSafeArea(ball.pos, out var border);
        if (!isInside && !IsFree(ball, border))
            return false;

        bodyType = BodyTypeEnum.Wall;
        validPos = isInside ? Vector2.Zero : border;
        return isInside;
    }

    /// <summary>Whether a point lies inside the ball-in-hand area, and the nearest point of that area's border.</summary>
    public bool IsInSafeArea(Vector2 pos, out Vector2 border)
    {
        border = pos;
        float nearest = float.MaxValue;
        var inward = Vector2.Zero;
        foreach (var area in m_safeArea)
        {
            var point = NearestPoint(area, pos);
            float distance = Planar.DistanceSquared(point, pos);

            // Off a sharp corner the two segments that share it are equally near, and one normal alone can mislead.
            if (point == border && nearest < float.MaxValue)
                inward += area.normal;
            else if (distance < nearest)
                (nearest, border, inward) = (distance, point, area.normal);
        }

        return nearest >= OnBorderSquared && Planar.Dot(pos - border, inward) > 0;
    }

    /// <summary>The first free spot from a point along a direction, in steps of one ball radius.</summary>
    public Vector2 PvpGetNoBallValidPos(Vector2 dirIn, Vector2 oriPoint) => WalkToFreeSpot(oriPoint, dirIn, radii: 1);

    /// <summary>The first free spot from a point along a direction, in steps of three ball radii.</summary>
    public Vector2 GetNoOtherBallValidPos(Vector2 dirIn, Vector2 oriPoint) => WalkToFreeSpot(oriPoint, dirIn, radii: 3);

    /// <summary>A spot behind the ball that is nearest to a pocket, in line with that pocket.</summary>
    /// <param name="ballId">That ball; -1, with the result (0, 0), when there is none.</param>
    public Vector2 selectWhiteBallValidPos(out int ballId)
    {
        ballId = -1;
        if (GetBallSortPocketDis() is not [var easiest, ..])
            return Vector2.Zero;

        ballId = easiest.ballId;
        var ball = easiest.ballInfo;
        var away = Planar.Normalize(ball.pos - easiest.pocket.pos);
        return WalkToFreeSpot(ball.pos + away * (RadiiBehindBall * ball.radius), away, RadiiBehindBall);
    }

    /// <summary>The campaign's put-back: a random free spot on the table's put-back lines, if it has any.</summary>
    public Vector2 selectWhiteBallValidPosForPVE(out int ballId)
    {
        if (m_recoverArea == null)
            return selectWhiteBallValidPos(out ballId);

        ballId = -1;
        List<battleWall> untried = [.. m_recoverArea];
        while (untried.Count > 0)
        {
            var line = untried[Rng.Range(0, untried.Count)];
            untried.Remove(line);
            Vector2 begin = mirelToV2(line.beginPos), end = mirelToV2(line.endPos);
            var start = lerpPos(begin, end, Rng.Range(0f, 1f));
            if ((FreeSpotTowards(start, begin) ?? FreeSpotTowards(start, end)) is { } spot)
                return spot;
        }

        return Vector2.Zero;
    }

    /// <summary>The object balls that may be played, each with its nearest pocket, the closest first.</summary>
    public List<BallSortPocketDisInfo> GetBallSortPocketDis() =>
    [
        .. from ball in PlayableBalls()
           let pocket = NearestPocket(ball.pos)
           let distance = Planar.DistanceSquared(pocket.pos, ball.pos)
           orderby distance
           select new BallSortPocketDisInfo(ball.id, ball, pocket, distance),
    ];

    private static Vector2 NearestPoint(SafeArea area, Vector2 pos)
    {
        getLineRange(area.point2, area.point1, pos, out float u, out float v);
        if (v <= 0)
            return area.point1;
        if (u <= 0)
            return area.point2;

        var along = Planar.Normalize(area.point2 - area.point1);
        return area.point1 + along * Planar.Dot(along, pos - area.point1);
    }

    private bool IsFree(ImitateBall ball, Vector2 pos)
    {
        foreach (var other in RestingBalls())
        {
            if (other != ball && Planar.DistanceSquared(pos, other.pos) <= Square(2 * ball.radius))
                return false;
        }

        return true;
    }

    private Vector2 WalkToFreeSpot(Vector2 start, Vector2 direction, float radii)
    {
        var step = Planar.Normalize(direction) * (radii * m_whiteBall.radius);
        while (!CheckPosIsValid(start) && start + step != start)
            start += step;
        return start;
    }

    private Vector2? FreeSpotTowards(Vector2 start, Vector2 end)
    {
        var step = Planar.Normalize(end - start) * m_whiteBall.radius;
        for (var pos = start; Planar.Dot(end - pos, step) > 0 && pos + step != pos; pos += step)
        {
            if (CheckPosIsValid(pos))
                return pos;
        }

        return null;
    }
}

using Plunko.Game.Battle;
using Plunko.Game.Net;
using Plunko.Game.Physics;
using Plunko.Protocol;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    /// <summary>The match's table. A message that arrives late must not reach a campaign level.</summary>
    private static BallMgr? Balls => Match.IsPvpGame() ? BattleController.Instance.ballMgr : null;

    private static Vector2 WhiteBallPosition => Balls?.getWhiteBallListener().ballBody.GetPosition() ?? Vector2.Zero;

    private static IEnumerable<(int Id, Vector2 Position)> LiveBalls =>
        Balls?.GetBallList().Where(ball => !ball.inHole).Select(ball => (ball.id, ball.ballBody.GetPosition())) ?? [];

    /// <summary>
    /// Where a person may put the white ball down: where it lies now, or where ball in hand may go on this table, clear of
    /// the other balls and, on the break, behind the break line. The spot a drag leaves against a cushion lies on the area's
    /// border, which may round a hair outside it. Anything else would lay the ball off the cloth, in a pocket or in another.
    /// </summary>
    private static bool MayPutWhiteBall(Pos pos)
    {
        var spot = pos.ToVector2();
        if (Balls is not { } balls || spot == WhiteBallPosition)
            return true;

        var simulator = balls.getRealImitate();
        const float Tolerance = MatchTable.Tolerance;
        bool isInArea = simulator.IsInSafeArea(spot, out var border) || Planar.DistanceSquared(spot, border) <= Tolerance * Tolerance;
        bool isBehindBreakLine = !PvpBatMgr.G_s_bIsStartFreeBall || spot.Y <= GameDefine.G_sPvpStartFreeBall_maxY + Tolerance;
        return isInArea && isBehindBreakLine && simulator.CheckPosIsValid(spot);
    }

    private static void ShowPlacement(WhiteBallPosSet placement)
    {
        Balls?.GetFreeWhiteBall().OuterSetValidPos(new Vector2(placement.Pos.X, placement.Pos.Y), placement.TouchState);
        Balls?.PickBall();
    }

    // The relays of the ball in hand can be lost with a connection; the shot itself says where the ball really lay.
    private static void PutWhiteBall(Vector2 position)
    {
        if (position != WhiteBallPosition)
            Balls?.GetFreeWhiteBall().OuterSetValidPos(position, TouchState.KforSetPos);
    }
}

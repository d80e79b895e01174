using Plunko.Game.Battle;
using Plunko.Protocol;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    /// <summary>The match's table. A message that arrives late must not reach a campaign level.</summary>
    private static BallMgr? Balls => Match.IsPvpGame() ? BattleController.Instance.ballMgr : null;

    private static Vector2 WhiteBallPosition => Balls?.getWhiteBallListener().ballBody.GetPosition() ?? Vector2.Zero;

    private static IEnumerable<(int Id, Vector2 Position)> LiveBalls =>
        Balls?.GetBallList().Where(ball => !ball.inHole).Select(ball => (ball.id, ball.ballBody.GetPosition())) ?? [];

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

using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;

namespace Plunko.Tests;

// Matches against the robot need no server once they have begun.
public sealed partial class TestGame
{
    /// <summary>Starts matches at the first stake until the wanted side has the break.</summary>
    public void StartRobotMatch(PlayerRole breaker = PlayerRole.Self)
    {
        var (net, match) = (PvpNetMsgMgr.Instance, PvpBatMgr.Instance);
        do
        {
            (net.iPvpLevleId, net.iOnePlayerFee, PvpNetMsgMgr.G_BatRecordInfo.pvpLevelId) = (1, 100, 1);
            Do(net.GenAiRobotId);
            Do(net.PlayPvpRobotGame);
            RunUntil(() => match.IsGameInBattleScene() && match.IsAiming);
        }
        while (match._curTurnPeople != breaker);
        Run(0.5);
    }

    /// <summary>Tells the match manager of a shot as the table would, without rolling a ball.</summary>
    public void ReportShot(int firstHit, int[] pots, int rails) => Do(() =>
    {
        LocalMsg.Instance.notify(MsgId.battle_shoot_start);
        Balls.m_whiteBallState = whiteBallState.normal;
        if (firstHit >= 0)
            LocalMsg.Instance.notify(MsgId.battle_whiterBallHitBall, firstHit);

        // Twice, because it is the balls that count and not the touches.
        for (int touch = 0; touch < 2 * rails; touch++)
            PvpBatMgr.Instance.OnBallHitWall(touch / 2);
        foreach (int ball in pots)
        {
            Balls.RemoveBall(ball);
            PvpBatMgr.Instance.BallIntoHole(ball);
        }

        LocalMsg.Instance.notify(MsgId.ui_roundCheckEnd);
    });
}

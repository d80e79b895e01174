using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// Recording a shot's contacts, and playing a recorded shot again.
public sealed partial class BallMgr
{
    private const float ReplayStrikeDelay = 0.01f;

    private readonly OneTimer m_replayTimer = new();

    // The place, in the replayed shot's chain of balls, of the one that the camera follows.
    private int m_followPro;

    /// <summary>Called at each contact of a moving ball. In play it records the ball's state; in a replay it yields it.</summary>
    public BallState? FixBall(int hitId)
    {
        if (Battle.isReplay)
            return battleCache.Instance.getReplayRound().getCollideInfo(hitId);

        Body body = m_ballMaps[hitId].ballBody;
        battleCache.Instance.m_runRound?.Collide(
            hitId, new BallState(body.GetPosition(), body.LinearVelocity, body.AngularVelocity));
        return null;
    }

    private void ReplayRound(battleRound round)
    {
        (IsBallMove, m_followPro) = (false, 0);
        round.ResetCollide();
        ShowChecker(false);
        m_freeWhiteBall?.Show(false);
        SetLayout(round.Layout);
        m_replayTimer.After(ReplayStrikeDelay, () => whiteBallShoot(round.Stroke, power: 1));
    }

    private void FollowReplay()
    {
        if (Battle.replayController is not { } replay || !replay.isBCState())
            return;

        IReadOnlyList<int> chain = battleCache.Instance.getReplayRound().getFollowBalls();
        if (m_followPro < chain.Count - 1 && !m_ballMaps[chain[m_followPro + 1]].isSleep())
            m_followPro++;

        BallListener ball = m_ballMaps[chain[m_followPro]];
        if (m_followPro == chain.Count - 1 && ball.isSleep() && (!ball.inHole || ball.m_isInHoleEnd))
            ball = White;

        // A potted ball's body is parked far off the table.
        if (!ball.inHole)
            replay.bcFollowBall(ball.id, ball.ballBody.GetPosition());
    }
}

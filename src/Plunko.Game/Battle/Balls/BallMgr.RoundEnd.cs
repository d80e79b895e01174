using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

// The rolling balls and the end of a round. At rest the panel is told; it applies the rules and hands back to StopMove.
public sealed partial class BallMgr
{
    private static readonly Vector2 MatchPutBackStart = new(0, -0.7f);

    private int m_frame;

    // Rounds in a row without an object ball potted.
    private int _cntNotBallInShotTime;

    /// <summary>The physics steps since the last strike.</summary>
    public int getFrame() => m_frame;

    /// <summary>Called before each physics step.</summary>
    public void OnStep()
    {
        foreach (var ball in m_ballList)
            ball.OnStep();

        if (IsBallMove)
            checkSleep();
    }

    /// <summary>Called after each physics step.</summary>
    public void PostStep()
    {
        m_frame++;
        if (IsRunning)
            m_soundMain?.Step(m_frame);
        if (GameDefine.isTestMode && IsBallMove)
            LogStep();
    }

    public void ballIntoHole(int ballId)
    {
        m_ballMaps[ballId].ballIntoHole();

        // The round's end adds one.
        if (ballId != 0)
            _cntNotBallInShotTime = -1;
    }

    /// <inheritdoc cref="BattleSoundMain.DisownPots"/>
    public void DisownPots() => m_soundMain?.DisownPots();

    /// <summary>Gives the white ball in hand.</summary>
    /// <param name="aiDefaultPos">In a match, where it is put when it was not potted.</param>
    /// <param name="isWBallHole">Whether it was potted.</param>
    public void RecoverWhiteBall(Vector2 aiDefaultPos, bool isWBallHole)
    {
        m_whiteBallState = whiteBallState.intoHole;
        Vector2 spot = Battle.IsMatch
            ? MatchPutBackSpot(aiDefaultPos, isWBallHole)
            : m_runImitate.selectWhiteBallValidPosForPVE(out m_pickBallId);
        PlaceBall(0, spot);
    }

    private Vector2 MatchPutBackSpot(Vector2 present, bool wasPotted)
    {
        Vector2 best = m_runImitate.selectWhiteBallValidPos(out m_pickBallId);
        if (!Match.IsEnemyAi())
            return wasPotted ? m_runImitate.PvpGetNoBallValidPos(Vector2.UnitY, MatchPutBackStart) : present;

        Match._aiMoveBallTargetPos = best;
        return wasPotted ? m_runImitate.GetNoOtherBallValidPos(Vector2.UnitY, Vector2.Zero) : present;
    }

    private bool checkAllBallSleeping()
    {
        bool allRest = true;
        foreach (var ball in m_ballList)
        {
            if (!ball.isSleep() || (ball.inHole && !ball.m_isInHoleEnd))
            {
                allRest = false;
                continue;
            }

            ball.StopMove();
            if (ball.inHole && IsRunning)
                m_soundMain?.StopMove(ball.id);
        }

        return allRest;
    }

    /// <summary>Once every ball is at rest, closes the shot and tells the panel, which applies the round's rules.</summary>
    private void checkSleep()
    {
        if (!checkAllBallSleeping())
            return;

        IsBallMove = false;
        m_phyMgr.table.Settle();
        SyncSimulator();
        if (IsRunning)
            battleCache.Instance.RoundEnd();

        if (GameDefine.isTestFlag)
            StopMove();
        else
            LocalMsg.Instance.notify(MsgId.ui_roundEnd);
    }

    private void StopMove()
    {
        SyncSimulator();
        bool whiteInHole = White.inHole;
        if (whiteInHole)
            RecoverWhiteBall(Vector2.Zero, isWBallHole: true);

        if (IsRunning)
        {
            m_soundMain?.StopAllMove();
            stop3DCamera();
        }

        lastStopMove(whiteInHole).Forget();
    }

    private async Task lastStopMove(bool whiteInHole)
    {
        // Against a person only the server ends the match. A table that has parted from the server's, as a rewritten shot
        // can make it, may run out of object balls while the match goes on; stopped, it would hold the next stroke on the
        // cue for good, with the clock frozen.
        bool isPersonMatch = Battle.IsMatch && Match.IsPlayWithHuman();
        if (!isPersonMatch && m_ballList.TrueForAll(ball => ball.isWhiteBall() || ball.isInHoleFinish()))
        {
            Battle.isGameRun = false;
        }
        else if (!Battle.IsMatch)
        {
            await Battle.battleGoodsDrop.OnRoundEnd();
            if (Battle.ballMgr != this)
                return;

            if (ObjectBallsOnTable.Any())
                PickBall();
        }

        (m_isFirstHitBall, m_canMoveFinger) = (false, true);
        if (whiteInHole && !isPersonMatch)
            LocalMsg.Instance.notify(MsgId.ui_display_freeWhiteball);
    }
}

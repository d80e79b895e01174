using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Protocol;

namespace Plunko.Game.Match;

// A round is one turn of one side: it starts, its clock runs, and it ends with the balls at rest or the time used up.
public sealed partial class PvpBatMgr
{
    private float _fRndCntShotTime;

    /// <summary>The turn is running and its shot has not begun.</summary>
    public bool IsAiming =>
        _pvpRndState == KvPvpRndState.RndStart
        && _kvPvpGameState is not (KvPvpGameState.RndShoted or KvPvpGameState.Finished)
        && BattleController.Instance.ballMgr is { IsStriking: false };

    /// <summary>The seconds that the side on turn has for its shot.</summary>
    public float TurnSeconds => IsTurnToMe() ? Net.GetMyUIShowCueCDTime() : Net.GetEnemyUIShowCueCDTime();

    private static ShootState LastFoul => PvpNetMsgMgr.G_ePvpLastShotFoulState;

    private static string FoulTerm => LastFoul switch
    {
        ShootState.Ktimeout => "Bat_FoulOutOfTime",
        _ when PvpNetMsgMgr.G_iPvpShotRndId == 1 => "Bat_FoulIllegalBreak",
        ShootState.KpocketWhiteBall => "Bat_FoulPocketWBall",
        ShootState.KnoBallHitRail => "Bat_FoulNoHitRail",
        ShootState.KwrongFirstBall => "Bat_FoulWrongBall",
        _ => "Bat_FoulIllegalBreak",
    };

    /// <summary>The seconds used of this turn.</summary>
    public float GetRndCntShotTime() => _fRndCntShotTime;

    /// <param name="isPanelCnt">The clock itself is running, as opposed to being set.</param>
    public void SetRndCntShotTime(float time, bool isPanelCnt)
    {
        _fRndCntShotTime = time;
        _pvpMainPanel?.OnPvpGameTimeChange(time);
        if (isPanelCnt && IsEnemyAi() && Net.CheckNetIsOk())
            PvpVirtualSvrMgr.Instance.OnGameTimeChange();
    }

    public void StartPvpRound()
    {
        (_pvpRndState, _kvPvpGameState) = (KvPvpRndState.RndStart, KvPvpGameState.RndStart);
        MatchPrefs.InBat = MatchProgress.Playing;
        if (_pvpMainPanel == null)
            return;

        if (!IsTurnToMe())
            Net.DoSendSynReq();
        if (LastFoul != ShootState.Kvaild)
            _pvpMainPanel.ShowPanTips(Localization.Get(FoulTerm));
    }

    /// <summary>Gives ball in hand. A potted white ball has been put back in hand by the table already.</summary>
    public void OnGameFoul(bool isWhiteBallIn)
    {
        if (isWhiteBallIn)
            return;

        Balls.RecoverWhiteBall(WhitePosition, isWBallHole: false);
        Balls.ShowChecker(false);
        GiveBallInHand();
    }

    private static void GiveBallInHand()
    {
        Balls.m_whiteBallState = whiteBallState.intoHole;
        Post(MsgId.ui_display_freeWhiteball);
    }

    private void RunTurnClock()
    {
        if (!IsAiming)
            return;

        SetRndCntShotTime(_fRndCntShotTime + Clock.DeltaTime, isPanelCnt: true);
        if (_fRndCntShotTime >= TurnSeconds)
            PvpRoundEnd(isTimeOut: true);
    }

    private void PvpRoundEnd(bool isTimeOut)
    {
        if (IsEnemyAi())
            CheckAIBatResult();
        if (IsPvpGameFinished())
            return;

        Post(MsgId.ui_lock_screen);
        if (isTimeOut)
        {
            TakeTableFromShooter();
        }
        else
        {
            Net.DoSendShotResult();
            SetLiveBallInfoForAi();
        }

        if (IsEnemyAi())
            JudgeRound(isTimeOut ? ShootState.Ktimeout : CheckIsGameFoul());

        _pvpRndState = KvPvpRndState.RndEnd;
        ForgetShot();
        Post(MsgId.ui_hitPos, Vector2.Zero);
        Balls.PickBall();
        SetRndCntShotTime(0, isPanelCnt: false);
        if (IsEnemyAi())
            StartRobotMatchRound();
        _pvpMainPanel?.RefreshPvpUIBallList();
        Net.CheckPopNextShotBuff();
    }

    // The clock can run out in the middle of a pull, a drag or one of the robot's plans.
    private void TakeTableFromShooter()
    {
        StopRobot();
        Balls.CancelTouch();
    }

    private void JudgeRound(ShootState foul)
    {
        bool hasDecidedGroups = CheckRndInHoleBall();
        PvpNetMsgMgr.G_ePvpLastShotFoulState = foul;
        if (foul != ShootState.Ktimeout)
        {
            PvpNetMsgMgr.G_iPvpRealShotTime++;
            PvpNetMsgMgr.G_iPvpShotRndId++;
        }

        G_s_bIsStartFreeBall = IsBreak;
        if (foul != ShootState.Kvaild)
            OnGameFoul(IsWhitePotted);
        if (foul != ShootState.Kvaild || !HasPottedOwnBall)
            ChangeTurn();
        else
            KeepTurn();

        // Last, or the turn's tip would take this one's place.
        if (hasDecidedGroups)
            SurePlayerBallColor();
        SaveRobotMatchClock();
    }

    private void StartRobotMatchRound()
    {
        StartPvpRound();
        StartRobotTurn();
    }

    // A foul's ball in hand is placed before the shot; the break's is shot from where it lies.
    private void StartRobotTurn()
    {
        if (IsTurnToMe())
            return;

        if (Balls.m_whiteBallState == whiteBallState.intoHole && !G_s_bIsStartFreeBall)
            AiSimWhiteBallSetPos();
        else
            StartSimulateShotBall(isPopFirst: true);
    }
}

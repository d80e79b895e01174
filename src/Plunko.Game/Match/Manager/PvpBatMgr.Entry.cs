/*
 * Takes a match from the tap that starts it to its first turn. PlayPvpGame sets the mode and
 * starts EnterPvp, which resets the match state, seats both players, loads the scene and builds
 * the table. From there the paths part: a robot match lays the rack and starts its turn here, a
 * resumed match is restored, and a new match against a person waits for the server's turn push.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Match;

// From the start of a match to its first turn.
public sealed partial class PvpBatMgr
{
    private const float OwnBreakChance = 0.6f;

    /// <summary>
    /// True while a match is being entered; a second EnterPvp returns at once.
    /// </summary>
    private bool _isBusy;

    private static bool IsResuming => PvpNetMsgMgr.G_bPvpNetBreakReconnect;

    public void PlayPvpGame()
    {
        // Emptying this list is what allows RandomMoveOffsetBallPos to lay a rack for the new
        // match.
        Net.clientSaveLiveBall.Clear();
        GameDefine.G_fStaticBallScale = GameDefine.MatchBallScale;
        BattleController.Instance.playerMode = PlayerMode.PVP;
        DumgeonMgr.Instance.SetDungeonConfig(DungeonModel.PvpDungeon);
        // Runs in step with this method up to its first wait, so the state is reset and the
        // players are seated before battle_reOpen is posted.
        EnterPvp(DungeonModel.PvpDungeon).Forget();
        Post(MsgId.battle_reOpen);
        GameCommon.btnSoundCommon();
    }

    /// <summary>Lays the rack from the match's seed, once.</summary>
    public void RandomMoveOffsetBallPos()
    {
        // A filled list means the rack already lies, so a repeated break push does not move the
        // balls again.
        if (Net.clientSaveLiveBall.Count > 0)
            return;

        // The positions are copied into a list first, since SetLayout moves the balls they are
        // read from.
        var start = Balls.GetBallList().Select(ball => (ball.id, ball.ballBody.GetPosition())).ToList();
        Balls.SetLayout(BreakRack.Lay(start, PvpNetMsgMgr.G_iNextShotFirstShotFactor));
        Balls.AimAgain();
        AudioMgr.Instance.PlaySound(AudioNameEnum.Bat_depositBalls);
        // Saved after the layout, so the list holds the balls as laid and not as they stood in the
        // scene.
        Net.clientSaveLiveBall.AddRange(LiveBalls());
    }

    private async Task EnterPvp(DungeonModel config)
    {
        if (_isBusy)
            return;

        _isBusy = true;
        try
        {
            _pvpEnmeyType = Net._pvpGameType;
            OnNewGameStart();
            await (PvpNetMsgMgr.G_bIsReplayPvp
                ? DumgeonMgr.Instance.ReloadBatScene()
                : SceneLoader.Instance.LoadScene(config.SceneName));
            await OnLoadScene(config);
        }
        finally
        {
            // Also runs when loading throws; without it no later match could be entered.
            _isBusy = false;
        }
    }

    /// <summary>
    /// Reset has to come first: it clears both players' groups, and SeatPlayers then takes up the
    /// recorded one in a robot match.
    /// </summary>
    private void OnNewGameStart()
    {
        Reset();
        SeatPlayers();

        // Against a person this only stands until the server's first turn push.
        bool breaks = IsEnemyAi() ? Rng.Value <= OwnBreakChance : Net._myUid == Net._firstHandUid;
        _curTurnPeople = breaks ? PlayerRole.Self : PlayerRole.Other;
    }

    private void Reset()
    {
        ForgetShot();
        StopRobot();
        (_kvPvpGameState, _pvpRndState, _fRndCntShotTime, _hasResult) = (KvPvpGameState.NoStart, KvPvpRndState.None, 0, false);
        _mySelf.kvPlayerColor = _enemy.kvPlayerColor = KvBallcolorForPlayer.None;
        // Counts as a send just now, so the intervals for aim and placement messages start from
        // the beginning of the match and not from the last one.
        _lastSendCueRot = _lastSendPutWhite = Clock.RealTime;
        (PvpNetMsgMgr.G_iPvpShotRndId, G_s_bIsStartFreeBall, Net.isShowYourTurnTips) = (0, true, true);
    }

    /// <summary>
    /// Fills in both players. The own score must be set before the opponent's, because a robot's
    /// score is worked out from it, while a person's comes from the server's data.
    /// </summary>
    private void SeatPlayers()
    {
        (_mySelf.iId, _mySelf.sName, _mySelf.fEloScore) = (Net._myUid, Net._myNickName, MatchPrefs.Elo);
        if (!IsEnemyAi())
        {
            var person = Net._enemyNetInfo;
            (_enemy.iId, _enemy.sName, _enemy.fEloScore) = (person.Uid, person.NickName, person.Score);
            return;
        }

        _enemy.iId = Config.Robots.Get(Net.iEnemyRobotId)?.Uid ?? "";
        _enemy.sName = PvpNetMsgMgr.GetNickNameFromUid(_enemy.iId);
        _enemy.fEloScore = EloRating.OfRobotAgainst(_mySelf.fEloScore);
        TakeGroup(_mySelf, (KvBallcolorForPlayer)PvpNetMsgMgr.G_BatRecordInfo.myBallColor);
        SetPlayerInfoForAi();
    }

    private async Task OnLoadScene(DungeonModel config)
    {
        PvpNetMsgMgr.G_bAiNetBreakFirstShot = false;

        // Before the table is built: the hub serves its newest listener first, and a potted white ball must be back
        // on the table when the round is judged.
        ClearAllMsgs();
        // These go in after ClearAllMsgs, which would otherwise remove them.
        RegisterMsg(
            MsgId.battle_shoot_start, MsgId.battle_whiterBallHitBall, MsgId.ui_endDrag_powerOrGear, MsgId.ui_roundCheckEnd);

        await GameMgr.Instance!.OnBattleSceneLoadedPve(config.BattleCfg);
        DumgeonMgr.Instance.ResetDungeonPlayData();
        await Controller.UI.Open(ViewId.PvpBattlePanel, new BattleViewModel(config));
        Post(MsgId.ui_init_battle_panel, BattleController.Instance.battleMode, Balls.BallCount - 1);
        // Waits until the table and the panel exist, because it puts the white ball in hand and
        // refreshes the panel's balls.
        OnPvpGameFinishPrepare();
        if (IsEnemyAi())
        {
            BeginRobotMatch();
        }
        else if (IsResuming)
        {
            // The turn is restored before the buffered messages are cleared.
            ForReconnectGame();
            Net.ClearNetMsgBuff();
        }
    }

    private void OnPvpGameFinishPrepare()
    {
        GameMgr.Instance?.goPvpBg?.Active = true;
        GiveBallInHand();
        Net.OnAIModePrepared();
        if (!IsEnemyAi())
        {
            // Skipped only when resuming with a reply that already carries a turn; the match is
            // then past its preparation.
            if (!IsResuming || Net.reconnectResp?.NextShoot == null)
                Net.DoSendBatPrepare();
            Post(MsgId.ui_lock_screen);
        }

        _kvPvpGameState = KvPvpGameState.BeforePrepare;
        MatchPrefs.InBat = MatchProgress.Prepared;
        Net.IsEnteringMatch = false;
        _pvpMainPanel?.RefreshGrayUiBalls();
        // When the other side has the turn, its current state is asked for.
        if (!IsTurnToMe())
            Net.DoSendSynReq();
    }

    /// <summary>
    /// A resumed match is restored before IsBreak is read, and the rack is laid only if the break
    /// is still to come. The robot's turn starts last, once the turn, the panel and the balls are
    /// ready.
    /// </summary>
    private void BeginRobotMatch()
    {
        if (IsResuming)
            ForReconnectGame_Ai();
        if (IsBreak)
            RandomMoveOffsetBallPos();
        // Only a new match records its clock; a resumed one must not overwrite what was saved at
        // its start.
        if (!IsResuming)
            SaveRobotMatchClock();

        OnRefreshTurnLogic(true);
        _pvpMainPanel?.RefreshPvpUIBallList();
        Balls.PickBall();
        StartRobotTurn();
    }
}

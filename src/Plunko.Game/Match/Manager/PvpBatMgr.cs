using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Hud;

namespace Plunko.Game.Match;

/// <summary>
/// Runs one eight-ball match at this table: sides, turns, the clock and the result. Against a person it applies what the
/// server decides; against the robot it is the judge, and plays the robot too.
/// </summary>
public sealed partial class PvpBatMgr : MsgBase
{
    private PvpBatMgr() => MatchPrefs.SeedStatisticsDefaults();

    public static PvpBatMgr Instance => field ??= new();

    /// <summary>The ball in hand is the break's, and stays behind the line.</summary>
    public static bool G_s_bIsStartFreeBall { get; set; } = true;

    /// <summary>False while the cue points at a ball that the shooter may not hit first.</summary>
    public static bool G_s_bIsAimAtLegalBall { get; set; } = true;

    public PlayerRole _curTurnPeople { get; set; }
    public KvPvpEnmeyType _pvpEnmeyType { get; private set; } = KvPvpEnmeyType.AI;

    private BatPlayerInfo _mySelf { get; } = new() { isSelf = true };
    private BatPlayerInfo _enemy { get; } = new();
    private KvPvpGameState _kvPvpGameState { get; set; }
    private KvPvpRndState _pvpRndState { get; set; }
    private PvpBattlePanel? _pvpMainPanel { get; set; }
    private PvpResultView? _pvpResultPanel { get; set; }

    private static PvpNetMsgMgr Net => PvpNetMsgMgr.Instance;

    private static BallMgr Balls =>
        BattleController.Instance.ballMgr ?? throw new InvalidOperationException("The match has no table");

    private static Vector2 WhitePosition => Balls.getWhiteBallListener().ballBody.GetPosition();

    private static bool IsBreak => PvpNetMsgMgr.G_iPvpShotRndId == 0;

    public bool IsPvpGame() => BattleController.Instance.IsMatch;

    public bool IsPlayWithHuman() => IsPvpGame() && !IsEnemyAi();

    public bool IsEnemyAi() => _pvpEnmeyType == KvPvpEnmeyType.AI;

    public bool IsTurnToMe() => _curTurnPeople == PlayerRole.Self;

    public PlayerRole GetCurrentTurn() => _curTurnPeople;

    public BatPlayerInfo GetCurrentPlayer() => IsTurnToMe() ? _mySelf : _enemy;

    public BatPlayerInfo GetCurrentOppsitePlayer() => IsTurnToMe() ? _enemy : _mySelf;

    public BatPlayerInfo GetMySelfInfo() => _mySelf;

    public BatPlayerInfo GetEnemyInfo() => _enemy;

    public KvPvpGameState GetKvPvpGameState() => _kvPvpGameState;

    public void SetPvpGameState(KvPvpGameState state) => _kvPvpGameState = state;

    public bool IsPvpGameFinished() => _kvPvpGameState == KvPvpGameState.Finished;

    public KvPvpRndState GetPvpRoundState() => _pvpRndState;

    public bool IsGameNotPrepare() => _pvpRndState == KvPvpRndState.None;

    public PvpBattlePanel? GetPvpMainPanel() => _pvpMainPanel;

    public void SetPvpMainPanel(PvpBattlePanel? panel)
    {
        // A resumed match left without a result is no longer being resumed; the next login finds it again.
        if (panel == null && _pvpMainPanel != null)
            PvpNetMsgMgr.G_bPvpNetBreakReconnect = false;
        _pvpMainPanel = panel;
    }

    /// <summary>From the start of a match's scene load until its table is ready.</summary>
    public bool IsEnteringTable => _isBusy;

    public bool IsGameInBattleScene() => _pvpMainPanel != null;

    public PvpResultView? GetPvpResultPanel() => _pvpResultPanel;

    public void SetPvpResultPanel(PvpResultView? view) => _pvpResultPanel = view;

    public bool IsGameInBattleResultUI() => _pvpResultPanel != null;

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        if (!IsPvpGame() || IsPvpGameFinished())
            return;

        switch (msgId)
        {
            case MsgId.battle_shoot_start:
                OnStroke();
                break;
            case MsgId.battle_whiterBallHitBall:
                OnWhiteHitsBall((int)objs[0]);
                break;
            case MsgId.ui_endDrag_powerOrGear when IsAiming:
                // The gear's last turn may have been held back by the rate limit.
                DoSendLastRecordCueRot();
                break;
            case MsgId.ui_roundCheckEnd:
                _kvPvpGameState = KvPvpGameState.RndEnd;
                PvpRoundEnd(isTimeOut: false);
                break;
        }
    }

    /// <summary>Called once a frame by the match panel.</summary>
    public void OnPvpPanelUpdate()
    {
        if (!IsPvpGame() || IsPvpGameFinished())
            return;

        RunTurnClock();
        RunRobot();
    }

    private static void Post(MsgId msgId, params object[] objs) => LocalMsg.Instance.notify(msgId, objs);
}

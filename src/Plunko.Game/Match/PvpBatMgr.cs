// STAND-IN
using Plunko.Game.Battle;
using Plunko.Game.Hud;
using Plunko.Protocol;

namespace Plunko.Game.Match;

/// <summary>
/// Keeps a match's state in one shared instance: the side on turn, the kind of opponent, the game
/// and round states, the panel and the seconds used. Queries are worked out from these values on
/// each call, so a change shows at once. PlayPvpGame takes over the kind of opponent, StartPvpRound
/// puts both states at RndStart, and either result leaves the game state at Finished.
/// </summary>
public sealed class PvpBatMgr
{
    private readonly Queue<int> _pots = new();
    private readonly Queue<int> _rails = new();
    private float _time;

    public static PvpBatMgr Instance { get; } = new();
    public static bool G_s_bIsStartFreeBall { get; set; } = true;
    public PlayerRole _curTurnPeople { get; set; }
    public KvPvpEnmeyType _pvpEnmeyType { get; set; } = KvPvpEnmeyType.AI;
    public KvPvpGameState _kvPvpGameState { get; set; }
    public KvPvpRndState _pvpRndState { get; set; }
    public PvpBattlePanel? _pvpMainPanel { get; set; }

    public bool IsPvpGame() => BattleController.Instance.playerMode == PlayerMode.PVP;
    /// <summary>
    /// False outside a match even against a person, and false until the opponent's kind is changed
    /// from its AI default.
    /// </summary>
    public bool IsPlayWithHuman() => IsPvpGame() && !IsEnemyAi();
    public bool IsEnemyAi() => _pvpEnmeyType == KvPvpEnmeyType.AI;
    public bool IsTurnToMe() => _curTurnPeople == PlayerRole.Self;
    public bool IsPvpGameFinished() => _kvPvpGameState == KvPvpGameState.Finished;
    public bool IsGameInBattleScene() => _pvpMainPanel != null;
    public PvpBattlePanel? GetPvpMainPanel() => _pvpMainPanel;
    public BatPlayerInfo GetCurrentPlayer() => new();
    public KvPvpGameState GetKvPvpGameState() => _kvPvpGameState;
    public void SetPvpGameState(KvPvpGameState state) => _kvPvpGameState = state;
    public KvPvpRndState GetPvpRoundState() => _pvpRndState;
    /// <summary>
    /// Hands out the queue itself and not a copy: a caller that dequeues or clears it changes what
    /// the next one reads.
    /// </summary>
    public Queue<int> GetRndIntoHoldBalls() => _pots;
    public Queue<int> GetRndHitWallBalls() => _rails;
    public int GetRndHitFirstBallId() => -1;
    public float GetRndCntShotTime() => _time;
    public void SetRndCntShotTime(float time, bool isPanelCnt) => _time = time;
    /// <summary>
    /// This also takes the game out of Finished, so IsPvpGameFinished turns false again; the
    /// seconds used are left as they were.
    /// </summary>
    public void StartPvpRound() => (_kvPvpGameState, _pvpRndState) = (KvPvpGameState.RndStart, KvPvpRndState.RndStart);
    public void PvpGameWin() => _kvPvpGameState = KvPvpGameState.Finished;
    public void PvpGameLose() => _kvPvpGameState = KvPvpGameState.Finished;
    /// <summary>
    /// IsEnemyAi and IsPlayWithHuman follow this value, so the net manager must hold the right kind
    /// before the call.
    /// </summary>
    public void PlayPvpGame() => _pvpEnmeyType = PvpNetMsgMgr.Instance._pvpGameType;
    public void OnBallHitWall(int ballId) { }
    public void BallIntoHole(int ballId) { }
    public void OnGameFoul(bool isWhiteBallIn) { }
    public void OnRefreshTurnLogic(bool isShow) { }
    public void SetPlayerColor(string uid, BallEnum color) { }
    public void RandomMoveOffsetBallPos() { }
    public void SetLiveBallInfoForAi() { }
    public void ForReconnectGame() { }
    public static bool G_s_bIsAimAtLegalBall { get; set; }
    public Vector2 _aiMoveBallTargetPos { get; set; }
    public Vector2 aiPerfectPos { get; set; }
    public float aiPerfectPower { get; set; }
    public int aiPerfectBallId { get; set; }
    public bool CheckBallIsValid(int ballId) => true;
    public void DoSendLastRecordCueRot() { }
    public void DoSendPutWhite(Vector2 pos, KvStateFinger state, bool mustSend) { }
    public void DoSendLastRecordPutWhite() { }
    public void DoSendCueRot(Vector2 pos, bool mustSend) { }
}

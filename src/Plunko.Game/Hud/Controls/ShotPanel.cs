using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Physics;

namespace Plunko.Game.Hud;

/// <summary>What the campaign's and the match's panels share: the shot controls, and the counts of a battle's rounds.</summary>
public abstract partial class ShotPanel : ViewComp<BattleViewModel>
{
    /// <summary>Ball id to the round, counted from 1, in which it was reported potted.</summary>
    protected readonly Dictionary<int, int> _ballPocketedRounds = [];

    protected DungeonModel _levelConfig = null!;
    protected BattleMode _battleMode;
    protected int _totalBall;
    protected int _roundPockted;
    protected int _totalPocketed;
    protected int _roundCount;
    protected int _whiteBallToHoleNum;
    protected bool _isWhiteBallIn;

    protected static BattleController Battle => BattleController.Instance;

    protected static DungeonPlayData PlayData => DumgeonMgr.Instance.CurrentDungeonData;

    /// <summary>
    /// Holds the passing effects of one play, and is destroyed with it. A routine that waits with this as its owner
    /// stops there when the level is left or restarted, although the panel itself is used again.
    /// </summary>
    protected RectNode PlayLayer { get; private set; } = null!;

    protected bool IsGuideLevel => _levelConfig.Id == DungeonModel.GuideDungeon.Id;

    /// <summary>Where the spin mark stands before the first shot.</summary>
    protected virtual Vector2 InitialHitPos => Vector2.Zero;

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        switch (msgId)
        {
            case MsgId.ui_init_battle_panel:
                (_battleMode, _totalBall) = ((BattleMode)objs[0], (int)objs[1]);
                Init();
                break;
            case MsgId.ui_ballIntoHole when !Battle.isReplay:
                OnBallIn((BallListener)objs[0], (PocketListener)objs[1]);
                break;
            case MsgId.ui_roundEnd when !Battle.isReplay:
                battleMove(false);
                _roundCount++;
                OnRoundEnd().Forget();
                break;
            case MsgId.battle_dropFinger_removeBall:
                DropGoodsRemoveBall((int)objs[0]);
                break;
            default:
                RecieveControlMsg(msgId, objs);
                break;
        }
    }

    protected override void OnOpen()
    {
        (_levelConfig, _battleMode) = (Model.DungeonConfig, BattleMode.Normal);
        _cueItemPool = PoolManager.Instance.GetObjectPool<UICueItem, Prefab>();
        PlayLayer = Kit.Group().Under(_effectLayer);
        ToggleGuideUI(IsGuideLevel);
        Event.Register<int>(BusEventName.UsingCueChanged, cueId => SetUsingCue(cueId).Forget());
        RegisterMsg(MsgId.ui_init_battle_panel, MsgId.ui_ballIntoHole, MsgId.ui_roundEnd, MsgId.battle_dropFinger_removeBall);
        RegisterMsg(ControlMessages);
    }

    protected override void OnClose()
    {
        PlayLayer.Destroy();
        _loadingCuePath = null;
        ReleaseCue();
        PoolManager.Instance.RemovePool(_cueItemPool);
    }

    /// <summary>Starts a play afresh. It runs again, without another opening, when the level is restarted.</summary>
    protected virtual void Init()
    {
        // A panel that is present keeps its model, also when another level is entered in the same scene.
        _levelConfig = DumgeonMgr.Instance.getCurrentDungeon() ?? _levelConfig;
        ToggleGuideUI(IsGuideLevel);
        PlayLayer.Destroy();
        PlayLayer = Kit.Group().Under(_effectLayer);
        _roundCount = _roundPockted = _totalPocketed = _whiteBallToHoleNum = 0;
        _isWhiteBallIn = false;
        _ballPocketedRounds.Clear();
        SetUsingCue(DataBase.User.UsingCueId).Forget();
        ResetControls();
        Post(MsgId.battle_blood, _levelConfig.Hp);
    }

    protected abstract void OnBallIn(BallListener ball, PocketListener pocket);

    /// <summary>Applies the rules, awaits <see cref="ShowCueAppearAnim"/> and calls <see cref="HandRoundBack"/>.</summary>
    protected abstract Task OnRoundEnd();

    /// <summary>The hand has carried a ball off. That is between two rounds, so it counts for the next.</summary>
    protected virtual void DropGoodsRemoveBall(int ballId)
    {
        _roundPockted++;
        _totalPocketed++;
        PlayData.HandRemovedBall = ballId;
        WritePlayData();
    }

    protected virtual void WritePlayData()
    {
        PlayData.PocketedBall = _totalPocketed;
        PlayData.CurrentScore = StarScores.ScoreOf(_totalPocketed, hp: 0);
        PlayData.WhiteBallPocketedNum = _whiteBallToHoleNum;
        PlayData.RoundCount = _roundCount;
    }

    protected static void Post(MsgId msgId, params object[] objs) => LocalMsg.Instance.notify(msgId, objs);
}

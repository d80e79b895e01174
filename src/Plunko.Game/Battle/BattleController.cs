using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>Holds the parts, the state and the mode of the running battle. It outlives scenes.</summary>
public sealed class BattleController
{
    public const string FlatTablePrefix = "Art/GameTable/table";

    private readonly SceneLevelName m_sceneName = new();
    private bool _bFinishAwait;

    public static BattleController Instance { get; } = new();

    /// <summary>On a level with a fixed order, the place in that order of the ball that is due; otherwise -1.</summary>
    public static int G_iNextBallIndex { get; set; } = -1;

    public static int G_iNextBallId { get; set; } = -1;

    /// <summary>Null between battles.</summary>
    public PhysicsMgr? phyMgr { get; private set; }

    /// <summary>Null between battles.</summary>
    public BallMgr? ballMgr { get; private set; }

    public ReplayController? replayController { get; private set; }
    public GoodsDrop battleGoodsDrop { get; } = new();
    public IntoHoleLogic m_holeLogic { get; } = new();

    /// <summary>False during the set-up and once the last object ball has gone: nothing is stepped or updated then.</summary>
    public bool isGameRun { get; set; }

    public battleState battleState { get; set; }
    public BattleMode battleMode { get; set; }
    public PlayGameDimension gameDimension { get; set; }
    public PlayerMode playerMode { get; set; }
    public string tableIdx { get; set; } = "00";
    public Camera topCamera { get; private set; } = null!;
    public Camera sideCamera { get; private set; } = null!;

    public bool isGuide => battleMode == BattleMode.Guide;
    public bool isReplay => battleState == battleState.Replay;
    public bool IsMatch => playerMode == PlayerMode.PVP;

    public async Task InitAsync(string levelName, Node rootTrans)
    {
        _bFinishAwait = false;
        (topCamera, sideCamera) = (FindCamera("Main Camera"), FindCamera("Side Camera"));
        GameCommon.ShowBattleCamera(topCamera, sideCamera, is2DCamera: true);
        m_holeLogic.Init();
        m_sceneName.Init(DumgeonMgr.Instance.getCurrentDungeon()?.Id ?? 0);

        phyMgr = new PhysicsMgr();
        await phyMgr.InitAsync(levelName, rootTrans);
        ballMgr = new BallMgr(phyMgr, rootTrans);
        await ballMgr.Init();
        _bFinishAwait = true;

        battleCache.Instance.runClear();
        Controller.UI.Open(ViewId.BulletView).Forget();
    }

    /// <summary>Called once a frame, after the physics steps.</summary>
    public void Update()
    {
        if (!_bFinishAwait)
            return;

        m_holeLogic.Update();
        battleGoodsDrop.OnUpdate();
        phyMgr?.DrawTest();
        ballMgr?.Update();
    }

    /// <summary>Ends the battle and hands its objects back to the pools.</summary>
    public void Dispose()
    {
        ballMgr?.Dispose();
        phyMgr?.Dispose();
        Forget();
    }

    /// <summary>Ends the battle when its scene goes and takes the objects with it.</summary>
    public void Destory()
    {
        ballMgr?.Destory();
        phyMgr?.Destory();
        Forget();
    }

    /// <summary>Starts the highlights, or starts them again. Without a recorded shot it does nothing.</summary>
    public void Replay()
    {
        if (phyMgr == null || battleCache.Instance.roundList.Count == 0)
            return;

        battleState = battleState.Replay;
        if (replayController == null)
        {
            LocalMsg.Instance.notify(MsgId.battle_slowSpeed);
            LocalMsg.Instance.notify(MsgId.ui_toggle_battle_panel, false);
            replayController = new ReplayController(new ReplayStage(topCamera, sideCamera, phyMgr.sceneConfig));
        }

        replayController.Restart();
    }

    /// <summary>Shows the modelled table or the flat one.</summary>
    public void ChangeGameDimension()
    {
        bool isFlat = gameDimension == PlayGameDimension.Game2D;
        if (isFlat)
            SetGameStageOutOfCamara();
        else
            SetGameStageToCenter();
        if (GameMgr.Instance?.AbnormalTable is not { } flatTable)
            return;

        flatTable.Active = isFlat;
        flatTable.DestroyChildren();
        if (isFlat)
            Assets.Instantiate(FlatTablePrefix + tableIdx, flatTable);
    }

    public static void SetGameStageOutOfCamara() => GameMgr.Instance?.GameStage?.Active = false;

    public static void SetGameStageToCenter() => GameMgr.Instance?.GameStage?.Active = true;

    public Vector2 WorldToScreenPos(Vector3 worldPos) => topCamera.WorldToScreen(worldPos);

    public int GetPocketNum() => phyMgr?.GetPocketNum() ?? 0;

    private static Camera FindCamera(string name) =>
        Scenes.Find(name)?.Get<Camera>() ?? throw new InvalidOperationException($"The battle scene has no \"{name}\"");

    private void Forget()
    {
        replayController?.Dispose();
        (ballMgr, phyMgr, replayController) = (null, null, null);
        (isGameRun, _bFinishAwait) = (false, false);
        m_holeLogic.Clear();
        battleGoodsDrop.Dispose();
    }
}

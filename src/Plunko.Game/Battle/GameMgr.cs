using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>The host of the battle scene: it sets a battle up, owns the physics clock and drives the battle each frame.</summary>
/// <remarks>The battle is built under this node, and each set-up destroys the node's children.</remarks>
public sealed class GameMgr : MsgBaseMono
{
    private const string DefaultLevelName = "level1";
    private const string ModelledTable = "00";

    private FixedStepClock? m_fixUpdate;

    /// <summary>Null outside the battle scene.</summary>
    public static GameMgr? Instance { get; private set; }

    /// <summary>The map of the running battle. A test scene sets it beforehand.</summary>
    public string levelName { get; set; } = "";

    /// <summary>True only in test scenes.</summary>
    public bool isTestTools { get; init; }

    /// <summary>The modelled table.</summary>
    public Node? GameStage { get; init; }

    /// <summary>Holds the picture of a flat table.</summary>
    public Node? AbnormalTable { get; init; }

    /// <summary>Shades the part of the table in which the white ball may not be placed for a break.</summary>
    public Node? AbnormalTableMask { get; init; }

    /// <summary>The backdrop of a match.</summary>
    public Node? goPvpBg { get; init; }

    private static BattleController Battle => BattleController.Instance;

    /// <summary>Sets up the battle that a name such as "01_03_001" (table, mode, number) stands for.</summary>
    /// <exception cref="InvalidDataException">The level's files are missing or broken.</exception>
    public async Task OnBattleSceneLoadedPve(string battleCfg)
    {
        levelName = battleCfg == "" ? DefaultLevelName : battleCfg;
        (Battle.battleState, Battle.isGameRun) = (battleState.None, false);
        ReadName(battleCfg);
        await InitAsync();

        Battle.ChangeGameDimension();
        (Battle.battleState, Battle.isGameRun) = (battleState.Run, true);
        LocalMsg.Instance.notify(MsgId.battle_clear_effect);
    }

    public Task InitAsync()
    {
        m_fixUpdate ??= new FixedStepClock(GameDefine.frameRate, Step);
        ChangeStep(GameDefine.frameNum);
        Battle.Dispose();
        Node.DestroyChildren();
        return Battle.InitAsync(levelName, Node);
    }

    /// <summary>Sets how many physics steps run in a second of real time.</summary>
    public void ChangeStep(int frames)
    {
        m_fixUpdate?.SetDt(1f / frames);
        m_fixUpdate?.Reset();
        m_fixUpdate?.Start();
    }

    public void SetAbnormalTableMask(bool isEnable) => AbnormalTableMask?.Active = isEnable;

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        switch (msgId)
        {
            case MsgId.battle_replay_begin:
                Battle.Replay();
                break;
            case MsgId.battle_slowSpeed:
                ChangeStep(GameDefine.slowFrameNum);
                break;
            case MsgId.battle_shoot_start:
                // The look-ahead has just taken its time, which the balls must not jump ahead by.
                m_fixUpdate?.Start();
                break;
            case MsgId.battle_run_battleTime:
                ChangeStep((int)objs[0]);
                break;
        }
    }

    protected override void Awake()
    {
        Instance = this;
        RegisterMsg(MsgId.battle_slowSpeed, MsgId.battle_replay_begin, MsgId.battle_run_battleTime, MsgId.battle_shoot_start);
        GameDefine.isTestMode = GameDefine.isTestFlag = isTestTools;
        BattlePreload.RunOnce();
        if (isTestTools)
            LocalMsg.Instance.notify(MsgId.battle_scene_loaded, levelName);
    }

    protected override void Update()
    {
        if (!Battle.isGameRun)
            return;

        m_fixUpdate?.Update();
        Battle.Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_fixUpdate?.Reset();
        if (Instance != this)
            return;

        Battle.Destory();
        Instance = null;
    }

    private static void Step() => Battle.phyMgr?.WorldStep();

    private static void ReadName(string battleCfg)
    {
        if (battleCfg.Split('_') is not [var table, var mode, ..])
        {
            (Battle.battleMode, Battle.gameDimension) = (BattleMode.Normal, PlayGameDimension.Game3D);
            return;
        }

        Battle.tableIdx = table;
        Battle.gameDimension = table == ModelledTable ? PlayGameDimension.Game3D : PlayGameDimension.Game2D;
        Battle.battleMode = mode switch
        {
            "00" => BattleMode.Guide,
            "01" => BattleMode.PoleClear,
            "02" => BattleMode.Normal,
            "03" => BattleMode.BatDirection,
            _ => Battle.battleMode,
        };
        if (mode == "00")
            LocalMsg.Instance.notify(MsgId.battle_guild_level);
    }
}

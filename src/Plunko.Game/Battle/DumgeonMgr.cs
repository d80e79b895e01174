using System.Diagnostics.CodeAnalysis;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Game.Battle;

/// <summary>Takes the player into a campaign level and out again, and keeps the statistics of the play.</summary>
public sealed class DumgeonMgr
{
    private const float NoticeSeconds = 3;

    private bool isBusy;
    private DungeonModel? _dumgeonConfig;

    public static DumgeonMgr Instance { get; } = new();

    /// <summary>Replaced by each set-up, so an entry is logged after it and a quit before leaving.</summary>
    public DungeonPlayData CurrentDungeonData { get; private set; } = new();

    /// <summary>The level being played; null after quitting.</summary>
    public DungeonModel? getCurrentDungeon() => _dumgeonConfig;

    public void SetDungeonConfig(DungeonModel? config) => _dumgeonConfig = config;

    public static bool GetDungeonConfig(int dungeonId, [NotNullWhen(true)] out DungeonModel? dungeon) =>
        (dungeon = Config.Dungeons.Get(dungeonId)) != null;

    /// <summary>Makes the level after this one the current level; after the last there is none.</summary>
    public bool GetNextDungeonConfig(DungeonModel dungeon) => (_dumgeonConfig = Config.Dungeons.Get(dungeon.Next)) != null;

    public void ResetDungeonPlayData() => CurrentDungeonData = new DungeonPlayData();

    /// <returns>False when another entry is under way, or the level is broken and the player is back at the menu.</returns>
    public async Task<bool> EnterDungeon(DungeonModel config)
    {
        if (isBusy)
            return false;

        (isBusy, _dumgeonConfig) = (true, config);

        // A scene load takes a frame, in which the painter starts on the large pictures that the level opens with.
        BattleRoom.PrepareOpening(config.BattleCfg);
        if (Scenes.ActiveName != config.SceneName)
            await SceneLoader.Instance.LoadScene(config.SceneName);
        return await OnLoadScene(config);
    }

    /// <summary>Plays the same level again in the open scene.</summary>
    /// <returns>Whether the level has started.</returns>
    public async Task<bool> ReplayDungeon() =>
        _dumgeonConfig is { } config && Scenes.ActiveName == config.SceneName
        && await Service.Asset.SetUpWithFilesAtHand(() => OnLoadScene(config));

    /// <param name="mainUiIdx">The main menu's tab to show.</param>
    public Task<bool> QuitDungeon(int mainUiIdx)
    {
        BattleController.Instance.Dispose();
        _dumgeonConfig = null;

        // A match must leave neither its rules nor its smaller balls to whatever is played next.
        BattleController.Instance.playerMode = PlayerMode.PassLevel;
        GameDefine.G_fStaticBallScale = GameDefine.G_fStaticBallScaleOriValue;
        return SceneLoader.Instance.LoadScene(SceneLoader.KMainScene, ViewId.MainPanel, new MainPanelVM(mainUiIdx));
    }

    /// <summary>Loads the level's scene afresh and leaves the set-up to the caller.</summary>
    public Task<bool> ReloadBatScene()
    {
        BattleController.Instance.Dispose();
        return SceneLoader.Instance.LoadScene(_dumgeonConfig?.SceneName ?? SceneLoader.KBattleScene);
    }

    /// <param name="from">The calling screen's code.</param>
    public void LogEnterDungeonEvent(int from)
    {
        // The trick-shot lesson is a campaign level, whose win is logged as any other's.
        if (_dumgeonConfig is not { } level
            || (BattleController.Instance.battleMode == BattleMode.Guide && level.Id != GameDefine.trickShotGuideLevel))
            return;

        CurrentDungeonData.Uuid = Rng.NewGuid().ToString();
        GameController.LogEvent(
            AnalyticsEvent.Vexil_EnterDungeon,
            ("DungeonId", level.Id),
            ("DungeonMapName", level.BattleCfg),
            ("MapName", level.BattleCfg),
            ("UUID", CurrentDungeonData.Uuid),
            ("From", from),
            ("LastOpenedDungeon", DataBase.Dungeon.LastOpenedDungeonId),
            ("InitialPickBall", CurrentDungeonData.InitialPickBall));
    }

    /// <param name="from">The calling screen's code.</param>
    public void LogQuitDungeonEvent(int from)
    {
        if (_dumgeonConfig is not { } level)
            return;

        GameController.LogEvent(
            AnalyticsEvent.Vexil_QuitDungeon,
            [
                ("DungeonId", level.Id),
                ("DungeonMapName", level.BattleCfg),
                ("UUID", CurrentDungeonData.Uuid),
                ("From", from),
                ("LastOpenedDungeon", DataBase.Dungeon.LastOpenedDungeonId),
                .. CurrentDungeonData.ToEventParams(),
            ]);
    }

    private async Task<bool> OnLoadScene(DungeonModel config)
    {
        isBusy = false;
        if (!await TrySetUp(config))
        {
            await QuitDungeon(GameDefine.G_MainPanPassLvIdx);
            TipsView.Show("Battle_LevelBroken", NoticeSeconds);
            return false;
        }

        ResetDungeonPlayData();
        await Controller.UI.Open(ViewId.BattlePanel, new BattleViewModel(config));

        var battle = BattleController.Instance;
        if (battle.ballMgr is not { } balls)
            return false;

        LocalMsg.Instance.notify(MsgId.ui_init_battle_panel, battle.battleMode, balls.BallCount - 1);
        // Only the first lesson starts by itself; the trick-shot lesson is a campaign level that asks for it.
        balls.StartGuide(isNow: config.Id == GameDefine.trickShotGuideLevel);
        return true;
    }

    private static async Task<bool> TrySetUp(DungeonModel config)
    {
        try
        {
            var host = GameMgr.Instance ?? throw new InvalidDataException($"\"{config.SceneName}\" is no battle scene");
            await host.OnBattleSceneLoadedPve(config.BattleCfg);
            return true;
        }
        catch (Exception failure) when (failure is InvalidDataException or FormatException or IOException)
        {
            Log.Error($"DumgeonMgr OnLoadScene, level {config.Id} cannot be played: {failure.Message}");
            return false;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // Whatever else a level's files lead the set-up into, the player is told and taken back to the map, not left
            // before a table without a panel; the fault is the game's, so it is logged whole.
            Log.Exception(failure);
            return false;
        }
    }
}

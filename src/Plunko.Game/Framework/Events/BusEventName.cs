namespace Plunko.Game.Framework;

/// <summary>The names of the events on the <see cref="EventBus"/>, each with the arguments it carries.</summary>
public static class BusEventName
{
    /// <summary>(<c>List&lt;string&gt;</c> asset ids) Patched assets were stored.</summary>
    public const string AssetsUpdated = nameof(AssetsUpdated);

    /// <summary>No arguments.</summary>
    public const string LoadSceneStart = nameof(LoadSceneStart);

    /// <summary>(float) From 0 to 1.</summary>
    public const string LoadSceneProgress = nameof(LoadSceneProgress);

    /// <summary>No arguments.</summary>
    public const string LoadSceneSuccess = nameof(LoadSceneSuccess);

    /// <summary>No arguments.</summary>
    public const string LoadSceneFailed = nameof(LoadSceneFailed);

    /// <summary>(<see cref="UserProp"/>, int total, int amount asked for); a level change carries the previous level last.</summary>
    public const string UserPropChanged = nameof(UserPropChanged);

    /// <summary>(int item id, int total, int amount asked for)</summary>
    public const string BagItemChanged = nameof(BagItemChanged);

    /// <summary>(int cue id, int level)</summary>
    public const string CueLvUpgraded = nameof(CueLvUpgraded);

    /// <summary>(int cue id, bool clicked)</summary>
    public const string CueClickStateChanged = nameof(CueClickStateChanged);

    /// <summary>(bool gold cues, bool fragment cues)</summary>
    public const string CueRedDotState = nameof(CueRedDotState);

    /// <summary>(int cue id)</summary>
    public const string UpdateCueCellRedDot = nameof(UpdateCueCellRedDot);

    /// <summary>(int cue id)</summary>
    public const string UsingCueChanged = nameof(UsingCueChanged);

    /// <summary>(int slot)</summary>
    public const string PvpChestStateChanged = nameof(PvpChestStateChanged);

    /// <summary>No arguments.</summary>
    public const string RefreshPvpChestList = nameof(RefreshPvpChestList);

    /// <summary>(<c>List&lt;ItemModel&gt;</c>) The items taken into the level.</summary>
    public const string BattleUseItems = nameof(BattleUseItems);

    /// <summary>(int hit points to add) 0 stands for the level's full hit points.</summary>
    public const string BattleRevival = nameof(BattleRevival);

    /// <summary>(string language code)</summary>
    public const string SelectedLangChanged = nameof(SelectedLangChanged);

    /// <summary>(bool blocked)</summary>
    public const string BlockMainPanelInput = nameof(BlockMainPanelInput);

    /// <summary>No arguments.</summary>
    public const string RefreshDungeonList = nameof(RefreshDungeonList);

    /// <summary>No arguments.</summary>
    public const string UpdateDungeonChest = nameof(UpdateDungeonChest);

    // The steps of the after-level flow, in order. Each carries a completion source that the campaign map completes.
    public const string PlayDungeonPassEffect = nameof(PlayDungeonPassEffect);
    public const string LineToLastOpenedDungeon = nameof(LineToLastOpenedDungeon);
    public const string ScrollToLastOpenedDungeon = nameof(ScrollToLastOpenedDungeon);
    public const string PlayDungeonUnlockEffect = nameof(PlayDungeonUnlockEffect);
    public const string PlayDungeonEffect = nameof(PlayDungeonEffect);
    public const string PlayDungeonChestProgress = nameof(PlayDungeonChestProgress);
}

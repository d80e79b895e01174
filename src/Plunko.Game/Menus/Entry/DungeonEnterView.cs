using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Physics;

namespace Plunko.Game.Menus;

/// <summary>Between the map and play: the level's goal, the items to take along, and the start button.</summary>
public sealed partial class DungeonEnterView : ViewComp<DungeonEnterVM>
{
    /// <summary>How the analytics tell this screen from the other ways into a level.</summary>
    private const int EnteredFromHere = 2;

    private ItemUseNode[] _usingItemNodes = [];
    private ItemModel? _adItemCfg;
    private TaskCompletionSource<bool>? _adTcs;
    private EffectPool _fxPool = null!;

    public static ViewId ViewFor(DungeonModel level) =>
        level.IsAbnormalTable ? ViewId.DungeonEnterView2 : ViewId.DungeonEnterView;

    public override void OnAdRewarded(string adPlaceId)
    {
        ReportAd(AnalyticsEvent.Vexil_RewardAdReward, adPlaceId);
        _adTcs?.TrySetResult(true);
    }

    public override void OnAdClosed(string adPlaceId) => ReportAd(AnalyticsEvent.Vexil_RewardAdClosed, adPlaceId);

    protected override void OnInit() => _fxPool = new EffectPool();

    protected override void OnOpen()
    {
        _titleTxt.SetParameter("index", Localization.Get(Model.DungeonCfg.Name));
        DisplayLevel(Model.DungeonCfg);
        DisplayItems();
        FetchMap(Model).Forget();
    }

    protected override void OnClose()
    {
        Model.Task?.TrySetResult();
        _adTcs?.TrySetResult(false);
        Array.ForEach(_usingItemNodes, slot => slot.Release());
    }

    protected override void OnUnInit() => _fxPool.Dispose();

    private static async Task Enter(DungeonModel level, List<ItemModel> items)
    {
        if (!await Service.Asset.SetUpWithFilesAtHand(() => DumgeonMgr.Instance.EnterDungeon(level)))
            return;

        DumgeonMgr.Instance.LogEnterDungeonEvent(EnteredFromHere);
        EventBus.Send(BusEventName.BattleUseItems, items);
    }

    private void DisplayLevel(DungeonModel level)
    {
        DataBase.Dungeon.GetDungeonState(level.Id, out var best);
        (_stars.Count, _crown.Node.Active) = (best.IsPass ? best.Stars : 0, best.IsAllCombo);
        _felt.Skin = Skins.Card(level.IsAbnormalTable ? OddFelt : Felt);
        _ball.Show(level.IsAbnormalTable);
        _ball.Paint(level.Id);
        (_ballNumber.Value, _hpTxt.Value) = (level.Name, $"x{level.Hp}");
    }

    private void DisplayItems()
    {
        _usingItemNodes = _slots[..Model.UsingItems.Count];
        _itemLayout.Active = _usingItemNodes.Length > 0;
        Array.ForEach(_slots, slot => slot.Node.Active = _usingItemNodes.Contains(slot));
        foreach (var (index, slot) in _usingItemNodes.Index())
            slot.At(Poses[_usingItemNodes.Length][index], 0).SetItem(Model.UsingItems[index], _fxPool);
    }

    // The download goes on when the screen closes, but must not touch a later opening of it.
    private async Task FetchMap(DungeonEnterVM opening)
    {
        string map = opening.DungeonCfg.BattleCfg;
        (_goalTxt.Term, _table.Sprite) = ("Entry_GoalUnknown", null);
        ShowStart(waitingFor: "Entry_Downloading");
        var (isPlayable, level) = await Service.Asset.FetchForEntry(() => FetchLevel(map));
        if (ViewModel != opening)
            return;

        // A map that the host sent and the table cannot play is no fault of the connection, and asking again brings the same.
        ShowStart(waitingFor: isPlayable ? null : Service.Asset.IsRefused(map) ? "Battle_LevelBroken" : "Entry_DownloadFailed");
        if (level != null)
            ShowGoal(map, level);
    }

    /// <summary>
    /// Fetches what the level's set-up would otherwise fetch while the player looks at a bare table: a newer map, and a
    /// newer copy of the table file that the map to be played names.
    /// </summary>
    /// <returns>Whether there is a map to play, and that map when it reads.</returns>
    private static async Task<(bool IsPlayable, battleConfig? Level)> FetchLevel(string map)
    {
        // A newer map that cannot be fetched, perhaps named by the list of an earlier run, or that the table could not
        // play, leaves the copy at hand, which is what the table plays.
        bool isCurrent = !Service.Asset.HasRemoteUpdate(map) || await PhysicsMgr.DownloadMap(map);
        if (!isCurrent && await Service.Loader.LoadStringAsync(map, AssetLoadType.LatestLocal) == null)
            return (false, null);

        var level = await ReadMap(map);
        if (level != null)
            await PhysicsMgr.FetchTable(level.common);
        return (true, level);
    }

    private static async Task<battleConfig?> ReadMap(string mapName)
    {
        try
        {
            return await PhysicsMgr.LoadSceneConfig(mapName);
        }
        catch (Exception failure) when (failure is InvalidDataException or FormatException or IOException)
        {
            // A fault of the level's files, not of the game: the start tells the player that the level cannot be loaded.
            Log.Error($"DungeonEnterView, the goal of {mapName} is unknown: {failure.Message}");
            return null;
        }
    }

    private void ShowStart(string? waitingFor)
    {
        _startBtn.Node.Active = waitingFor == null;
        (_statusTxt.Node.Active, _statusTxt.Term) = (waitingFor != null, waitingFor ?? "");
    }

    private void ShowGoal(string mapName, battleConfig level)
    {
        int besidesWhite = level.ball.Count - 1;
        _goalTxt.SetTerm(besidesWhite == 1 ? "Entry_GoalOne" : "Entry_Goal", ("amount", besidesWhite));
        _table.Sprite = TablePicture.Of(mapName.Split('_')[0]);

        // The player looks at this screen for a while, time enough to paint the table at the size that play shows it.
        BattleRoom.PrepareOpening(mapName);
    }

    private Task<bool> OnTouchItem(ItemModel item)
    {
        _adTcs?.TrySetResult(false);
        (_adItemCfg, _adTcs) = (item, new TaskCompletionSource<bool>());
        RequestRewardAd(AdPlacement.DungeonEnterRewardAd);
        return _adTcs.Task;
    }

    private void OnItemBought() => Array.ForEach(_usingItemNodes, slot => slot.RefreshOffer());

    private void ReportAd(string eventName, string adPlaceId)
    {
        if (_adItemCfg != null)
            ItemUseNode.AddEventParams(_adItemCfg);
        GameController.LogAdEvent(eventName, adPlaceId);
    }

    // The scene change closes this view.
    private void OnBtnStart()
    {
        var chosen = _usingItemNodes.Where(slot => slot.State == ItemUseNodeState.Selected).Select(slot => slot.ItemCfg);
        Enter(Model.DungeonCfg, [.. chosen]).Forget();
    }
}

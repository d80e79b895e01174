/*
 * Hosts the level list and runs the map's part of the after-level flow. OnInit gives the list its
 * effect pool, which OnUnInit disposes of; OnShow binds the bus events, then sets up the chest
 * strip and the list's position, and OnHide unbinds them. Events that carry a completion source go
 * through Answer, which completes it when the effect ends, fails or does not exist, so that the
 * sender can await each step.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Match;

namespace Plunko.Game.Menus;

/// <summary>The campaign tab: the map and the next chest. The after-level flow drives it over the event bus.</summary>
public sealed partial class PveView : BaseTabView
{
    private const float ScrollSeconds = 0.2f;

    private readonly EventBinder _events = new();
    private EffectPool _effectPool = null!;

    /// <summary>
    /// False while the list is pulled past either end.
    /// </summary>
    public override bool IsOpaque => _listView.Offset >= 0 && _listView.Offset <= _listView.MaxOffset;

    public override void OnInit()
    {
        _listView.SetPool(_effectPool = new EffectPool());
        _listView.Scrolled += RememberPosition;
    }

    public override void OnShow()
    {
        base.OnShow();
        PvpNetMsgMgr.G_bIsNeedNetConnect = false;
        Listen();
        // Sets the list's top margin, so it comes before the list is positioned.
        UpdateDungeonChest();
        ShowListView();
        NotificationCenter.Instance.Init();
        VipRewardView.OfferWhatIsDue();
    }

    public override void OnHide()
    {
        base.OnHide();
        _events.UnBind();
        // Hidden at once, without the fade, so that the tab does not come back with the preview
        // open.
        previewPanel.Active = false;
    }

    public override void OnAttach() => _listView.Enabled = true;

    public override void OnDetach() => _listView.Enabled = false;

    public override void OnUnInit() => _effectPool.Dispose();

    public override void DestroyList() => _listView.ResetItems(0);

    // Whatever becomes of the effect, the flow that waits for it goes on.
    private static void Answer(TaskCompletionSource? source, Func<Task?> play)
    {
        Play().Forget();

        async Task Play()
        {
            try
            {
                // The effect is started inside the try, so that an exception thrown while starting
                // it also reaches the finally. Null stands for nothing to play, as when the list
                // has no item for the level, and completes at once.
                await (play() ?? Task.CompletedTask);
            }
            finally
            {
                // The waiter is told of completion even after a failure; the exception itself
                // stays with the task of Play. Trying rather than setting tolerates a source that
                // is already completed.
                source?.TrySetResult();
            }
        }
    }

    private void OnBlockInput(bool isBlocked)
    {
        // Input is released when the after-level flow ends, which is the moment for an offer.
        if (!isBlocked)
            OfferSpecialCue().Forget();
    }

    // A frame later: the flow also ends when the next level's scene replaces the menu, or while an offer is still loading.
    private async Task OfferSpecialCue()
    {
        await Frames.Next(Node);
        VipRewardView.OfferSpecialCue();
    }

    private void Listen()
    {
        _events.Register(BusEventName.RefreshDungeonList, RefreshDungeonList);
        _events.Register(BusEventName.UpdateDungeonChest, UpdateDungeonChest);
        _events.Register<bool>(BusEventName.BlockMainPanelInput, OnBlockInput);
        _events.Register<TaskCompletionSource?>(BusEventName.LineToLastOpenedDungeon, LineToLastOpenedDungeon);
        _events.Register<TaskCompletionSource?>(BusEventName.ScrollToLastOpenedDungeon, ScrollToLastOpenedDungeon);
        _events.Register<int, bool, int, TaskCompletionSource?>(BusEventName.PlayDungeonPassEffect, PlayDungeonPassEffect);
        _events.Register<int, TaskCompletionSource?>(BusEventName.PlayDungeonUnlockEffect, PlayDungeonUnlockEffect);
        _events.Register<int, TaskCompletionSource?>(BusEventName.PlayDungeonEffect, PlayDungeonEffect);
        _events.Register<int, TaskCompletionSource<bool>?>(BusEventName.PlayDungeonChestProgress, PlayDungeonChestProgress);
        _events.Bind();
    }

    private void ShowListView()
    {
        RefreshDungeonList();
        float dragged = (float)MainPanelController.DungeonListDraggingPos;
        // A newly unlocked level comes first: the list starts at the level just passed, from where
        // the flow can move on to the new one. Otherwise the place the player dragged to is
        // restored, with 0 meaning none, and failing that the last opened level is shown.
        if (MainPanelController.NewUnlockedDungeon != 0)
            SetToDungeonPos(MainPanelController.CurrentPassedDungeon);
        else if (dragged != 0)
            _listView.NormalizedPosition = dragged;
        else
            SetToDungeonPos(DataBase.Dungeon.LastOpenedDungeonId);
    }

    private void RefreshDungeonList() => _listView.SetItems(GameUIMgr.Instance.GetPveListEndDungeonId());

    private void SetToDungeonPos(int levelId) => _listView.Offset = _listView.OffsetOf(levelId);

    private void RememberPosition()
    {
        // Moves made by code, such as the scroll to a new level, must not replace the place the
        // player chose.
        if (_listView.IsMovedByPlayer)
            MainPanelController.DungeonListDraggingPos = _listView.NormalizedPosition;
    }

    private void LineToLastOpenedDungeon(TaskCompletionSource? source)
    {
        int levelId = DataBase.Dungeon.LastOpenedDungeonId;
        Answer(source, () => _listView.GetDungeonItemById(levelId)?.LineDungeon(levelId));
    }

    private void ScrollToLastOpenedDungeon(TaskCompletionSource? source)
    {
        int levelId = DataBase.Dungeon.LastOpenedDungeonId;
        // Rows up to CentredLevel need no scroll, so the null answers the sender at once. For
        // higher ones the tween writes the offset on its way from the present place to the
        // level's.
        Answer(source, () => DungeonListView.RowOf(levelId) > DungeonListView.CentredLevel
            ? Tween.Value(Node, _listView.Offset, _listView.OffsetOf(levelId), ScrollSeconds, at => _listView.Offset = at).Task
            : null);
    }

    private void PlayDungeonPassEffect(int levelId, bool isAllCombo, int stars, TaskCompletionSource? source) =>
        Answer(source, () => _listView.GetDungeonItemById(levelId)?.PlayDungeonPassEffect(levelId, isAllCombo, stars));

    private void PlayDungeonUnlockEffect(int levelId, TaskCompletionSource? source) =>
        Answer(source, () => _listView.GetDungeonItemById(levelId)?.PlayDungeonUnlockEffect(levelId));

    private void PlayDungeonEffect(int levelId, TaskCompletionSource? source) =>
        Answer(source, () => _listView.GetDungeonItemById(levelId)?.PlayDungeonEffect(levelId));
}

/*
 * Lays out the match tab and keeps it current while it is shown. OnShow asks for a connection,
 * fills the stakes and chests and then listens for chest changes; OnHide undoes the listening and
 * stops the countdowns. Update polls the connection each frame for the status text and the lamp,
 * so no connection event is needed.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Menus;

namespace Plunko.Game.Match;

/// <summary>The main menu's match tab: the cups, the stakes and the chest slots. Showing it asks for the connection.</summary>
public sealed class PvpView : BaseTabView
{
    private const float HeadHeight = 96;
    /// <summary>
    /// 190 + 48 = 238. The stake list's lower inset is derived from this, so the two move together.
    /// </summary>
    private const float ShelfHeight = PvpChestItem.Height + 48;

    private readonly CurrencyPill cupText = Kit.CurrencyPill("icons/cup", width: 170);
    private readonly Image _lamp = Kit.Disc(Theme.Green, 18);
    private readonly Text _status = Kit.Caption();
    private readonly PvpChestItem[] _chestItems =
    [
        .. Enumerable.Range(0, Constants.PvpChestSlots)
            .Select(posId => Kit.Widget($"Chest{posId}", PvpChestItem.Width, PvpChestItem.Height, new PvpChestItem(posId))),
    ];

    private readonly PvpLevelListAdapter _scrollView = Kit.Widget("Stakes", 0, 0, new PvpLevelListAdapter());

    public override void OnShow()
    {
        base.OnShow();
        PvpNetMsgMgr.G_bIsNeedNetConnect = true;
        PvpNetMsgMgr.Instance.AddTryConnectTime(1);
        cupText.Amount = DataBase.User.Cup;
        // The rows come before the scroll: building them may raise the highest open stake, which
        // RefreshScroll reads.
        _scrollView.SetItems();
        _scrollView.RefreshScroll();
        UpdateChests();
        EventBus.Subscribe<int>(BusEventName.PvpChestStateChanged, UpdateChestAtPos);
        EventBus.Subscribe(BusEventName.RefreshPvpChestList, UpdateChests);
    }

    /// <summary>
    /// Must drop the same handlers that OnShow added, or a hidden tab would go on refreshing its
    /// slots and each new showing would add to them.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        EventBus.Unsubscribe(BusEventName.PvpChestStateChanged, (Action<int>)UpdateChestAtPos);
        EventBus.Unsubscribe(BusEventName.RefreshPvpChestList, (Action)UpdateChests);
        // Otherwise a chest that ran out behind a hidden tab would keep asking for a refresh that
        // this tab no longer hears.
        Array.ForEach(_chestItems, slot => slot.StopCountDown());
    }

    /// <summary>
    /// The shelf's panel is 60 wider than the screen and hangs 40 below it, which keeps its side
    /// and bottom edges out of sight.
    /// </summary>
    protected override RectNode Layout() =>
        Kit.Group(
            _scrollView.Fill(0, HeadHeight, 0, ShelfHeight - Theme.SmallGap),
            cupText.TopLeft(56, 24),
            _status.Wrapped(420, 70).Aligned(Align.End).TopRight(78, 19),
            _lamp.TopRight(48, 45),
            Kit.Panel(Screen.Width + 60, ShelfHeight + 40, Kit.Row(14, _chestItems).Top(20)).Bottom(-40));

    protected override void Update()
    {
        _status.Term = ConnectionStatus.Trouble ?? "Lobby_Online";
        // The cases are tried in order, so a live connection shows green even if
        // HasFailedToConnect is still set. Amber covers the time in between.
        _lamp.Color = PvpNetMsgMgr.Instance switch
        {
            { _myNetState: KvPlayerNetState.Connected } => Theme.Green,
            { HasFailedToConnect: true } => Theme.Red,
            _ => Theme.Amber,
        };
    }

    // All of them: a chest that starts to count takes the hint off the others.
    private void UpdateChestAtPos(int posId) => UpdateChests();

    private void UpdateChests() => Array.ForEach(_chestItems, slot => slot.Refresh());
}

/*
 * Shows the chest stored for one slot, counts down to its opening and handles taps on it. Refresh
 * reads the stored chest and picks the state; while the chest counts, Update rewrites the time
 * left each frame. When the time is up, the slot asks over the event bus for a refresh, and
 * PvpView answers by refreshing all slots.
 */
using Plunko.Game.Framework;
using Plunko.Game.Menus;
using Plunko.Game.Net;

namespace Plunko.Game.Match;

/// <summary>One of the four chest slots.</summary>
public sealed partial class PvpChestItem(int _posId) : Widget
{
    private const float SecondsPerHour = 3600;

    /// <summary>
    /// The second at which the counting chest opens, or null when nothing counts.
    /// </summary>
    private long? _opensAt;

    public PvpChestItemState State { get; private set; }

    /// <summary>
    /// The countdown is stopped first, so a slot whose chest has gone or changed state does not
    /// keep ticking. A chest whose id has no config shows as empty.
    /// </summary>
    public void Refresh()
    {
        StopCountDown();
        if (DataBase.Chest.TryGetPvpChest(_posId, out var data) && Config.PvpChests.Get(data.ChestId) is { } chest)
            SetData(data, chest);
        else
            SetState(PvpChestItemState.Empty);
    }

    public void StopCountDown() => _opensAt = null;

    protected override void Update()
    {
        // With _opensAt null the subtraction gives null and the method leaves. Opening at 1000
        // with the clock at 940 leaves 60.
        if (_opensAt - TimeHelper.ClientNowSeconds is not { } left)
            return;

        if (left > 0)
            _txtCD.Value = Utility.FormatHMS(left);
        else
            EventBus.Send(BusEventName.RefreshPvpChestList);
    }

    private void SetData(PvpChestData data, PvpChestModel chest)
    {
        _chestIcon.Sprite = Assets.Art(chest.Model);
        // A chest that ran out, perhaps while the tab was hidden, is promoted before the branches
        // below read its state.
        if (data.State == PvpChestState.Counting && TimeHelper.ClientNowSeconds >= data.UnlockedTime)
            DataBase.Chest.SetPvpChestAvailable(_posId);

        if (data.State == PvpChestState.Owned)
        {
            SetState(PvpChestItemState.Owned);
            // The hint to start unlocking shows only while no chest is counting.
            _countingTips.Node.Active = !ChestUtil.HasCountingChest();
            _txtTime.SetParameter("hour", chest.UnlockSeconds / SecondsPerHour);
        }
        else if (data.State == PvpChestState.Counting)
        {
            SetState(PvpChestItemState.Counting);
            _txtCost.Value = FormattableString.Invariant($"{chest.UnlockCost}");
            _opensAt = data.UnlockedTime;
            // Fills in the time at once, so the label does not show old text until the next frame.
            Update();
        }
        else
        {
            SetState(PvpChestItemState.Available);
        }
    }

    private void SetState(PvpChestItemState state)
    {
        State = state;
        _emptyNode.Active = state == PvpChestItemState.Empty;
        _ownedNode.Active = state == PvpChestItemState.Owned;
        _countingNode.Active = state == PvpChestItemState.Counting;
        _availableNode.Active = state == PvpChestItemState.Available;
        _chestIcon.Node.Active = state != PvpChestItemState.Empty;
    }

    private void OnClickChestItem()
    {
        if (!DataBase.Chest.TryGetPvpChest(_posId, out var data))
        {
            TipsView.Show("Lobby_ChestHowTo");
        }
        else if (State != PvpChestItemState.Available)
        {
            // An owned or counting chest opens its details; only an available one goes on to pay
            // out.
            Controller.UI.Open(ViewId.ChestInfoView, new ChestInfoVM(_posId, data)).Forget();
        }
        else if (ChestUtil.AddPvpChestReward(_posId, data.ChestId))
        {
            // The chest leaves its slot only once the reward has been granted; if that returns
            // false, it stays and can be tapped again.
            DataBase.Chest.OpenPvpChest(_posId);
            Refresh();
        }
    }
}

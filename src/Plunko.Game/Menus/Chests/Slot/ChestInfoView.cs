/*
 * Derives the dialog's state from the chest's UnlockedTime: not above zero means not started,
 * later than now means counting, anything else ready. OnOpen fills in the fixed parts, and
 * UpdateCountingState picks the column, again whenever the clock's second changes. Starting only
 * stores an unlock time and redraws. Speeding up and opening both go through TakeChest, which
 * grants the reward and closes the dialog.
 */
using System.Globalization;
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Net;

namespace Plunko.Game.Menus;

/// <summary>The chest in one slot: what it holds, and starting, skipping or ending its countdown.</summary>
public sealed partial class ChestInfoView : ViewComp<ChestInfoVM>
{
    private const float SecondsPerHour = 3600;
    private const float DoublePressSeconds = 0.6f;

    private PvpChestModel _chest = null!;
    private long _shownAt;

    protected override void OnOpen()
    {
        // Without a row _chest stays unset, so the dialog closes before anything reads it.
        if (Config.PvpChests.Get(Model.ChestData.ChestId) is not { } chest)
        {
            Log.Error($"ChestInfoView OnOpen, chest {Model.ChestData.ChestId} has no row");
            Close();
            return;
        }

        _chest = chest;
        _txtChestName.Term = chest.Name;
        _chestIcon.Sprite = Assets.LoadSprite(chest.Model);
        _goldItem.SetData(new ChestInfoItemModel(ChestInfoItemModel.GoldType, chest.MinGold, chest.MaxGold));
        _fragmentItem.SetData(new ChestInfoItemModel(ChestInfoItemModel.FragmentType, FragmentAmount: chest.Fragments));
        // Dividing by a float keeps part hours: 5400 seconds give 1.5, with a point in every
        // culture.
        _txtTime.SetParameter("hour", (chest.UnlockSeconds / SecondsPerHour).ToString(CultureInfo.InvariantCulture));
        _speedUpBtn.Price.Value = $"{chest.UnlockCost}";
        UpdateCountingState();
        Root.PopIn();
    }

    // Also before the start: the chest that keeps this one waiting may finish while the dialog is open.
    protected override void Update()
    {
        // Redraws once per clock second, not on each frame.
        if (IsOpen && TimeHelper.ClientNowSeconds != _shownAt)
            UpdateCountingState();
    }

    private void UpdateCountingState()
    {
        _shownAt = TimeHelper.ClientNowSeconds;
        // With an unlock time of 1000, the clock at 940 leaves 60 and the chest is counting; at
        // 1000 nothing is left and it is ready.
        long remaining = Model.ChestData.UnlockedTime - _shownAt;
        bool isStarted = Model.ChestData.UnlockedTime > 0;
        _unCountingNode.Active = !isStarted;
        _countingNode.Active = remaining > 0;
        _obtaineNode.Active = _readyRays.Node.Active = isStarted && remaining <= 0;

        _countingBtn.Interactable = !ChestUtil.HasCountingChest();
        _txtWaiting.Node.Active = !_countingBtn.Interactable;
        if (remaining > 0)
            CountDown(remaining);
    }

    private void CountDown(long remaining)
    {
        _txtCD.Value = Utility.FormatHMS(remaining);
        // The bar fills as time passes: 900 of 3600 seconds left give 0.75. The cast keeps this
        // from being a whole-number division.
        _countdownBar.Value = 1 - (float)remaining / _chest.UnlockSeconds;
        _txtGems.SetParameter("amount", DataBase.User.Currency);
        _speedUpBtn.RectNode.IsGrey = DataBase.User.Currency < _chest.UnlockCost;
    }

    private void OnBtnCounting()
    {
        // The redraw below reads Model.ChestData again, so the countdown appears only if this call
        // changes that same object.
        DataBase.Chest.UnlockPvpChest(Model.PosId, TimeHelper.ClientNowSeconds + _chest.UnlockSeconds);
        EventBus.Send(BusEventName.RefreshPvpChestList);
        UpdateCountingState();

        // The key that costs gems takes this one's place: it must not catch the second half of a double press.
        _countingNode.IgnoresPointer = true;
        _countingNode.PopIn();
        new Sequence(Node).Wait(DoublePressSeconds).Call(() => _countingNode.IgnoresPointer = false);
    }

    private void OnBtnSpeedUp()
    {
        if (DataBase.User.Currency < _chest.UnlockCost)
        {
            Log.Info("lack of currency!");
            _txtGems.Punch();
        }
        else if (TakeChest())
        {
            // Charged only after the grant succeeded, so a chest that gave nothing costs no gems.
            DataBase.User.AddCurrency(-_chest.UnlockCost);
        }
    }

    private void OnBtnGet() => TakeChest();

    /// <summary>A chest that gave nothing, because its rows are unusable, stays in its slot.</summary>
    private bool TakeChest()
    {
        // The reward comes first, because its result decides whether the slot is opened. The list
        // is refreshed and the dialog closed in both cases.
        bool isGranted = ChestUtil.AddPvpChestReward(Model.PosId, _chest.Id);
        if (isGranted)
            DataBase.Chest.OpenPvpChest(Model.PosId);
        EventBus.Send(BusEventName.RefreshPvpChestList);
        Close();
        return isGranted;
    }

    private void OnBtnDetail()
    {
        // A pool without a row gives an empty list, and the detail dialog still opens.
        var fragments = Config.PvpDropFragments.Get(Model.ChestData.FragmentPoolId)?.Fragments ?? [];
        Controller.UI.Open(ViewId.ChestDetailView, new ChestDetailVM(_chest.Id, fragments)).Forget();
    }
}

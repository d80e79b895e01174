using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The daily gift and, once, the special cue before it. Each step is an instance that opens the next.</summary>
public sealed partial class VipRewardView : ViewComp<VipVM>
{
    public const int LevelThatEarnsTheCue = LevelIds.Origin + 5;

    private static TaskCompletionSource? offer;

    private bool _leadsOn;

    /// <summary>Ends when the gift on offer, if there is one, has been taken or put aside.</summary>
    public static Task Dismissed => offer?.Task ?? Task.CompletedTask;

    public static bool OwnsCue => DataBase.Bag.AmountOf(CueUtils.G_VipCueId) > 0;

    // Not while the map has a win to show, which it would cover.
    private static bool IsCueDue =>
        !OwnsCue && MainPanelController.NewUnlockedDungeon == 0
        && DataBase.Dungeon.GetDungeonState(LevelThatEarnsTheCue, out var state) && state.IsPass;

    public static void OfferWhatIsDue()
    {
        if (IsCueDue)
            Offer(VipVM.CueStep);
        else if (!GameUIMgr.Instance.IsFinishedGetDailyVipGift())
            Offer(VipVM.OpenedBoxStep);
    }

    public static void OfferSpecialCue()
    {
        if (IsCueDue)
            Offer(VipVM.CueStep);
    }

    protected override void OnOpen()
    {
        int step = Model.VipRewardStep;
        Log.Info($"step  {step}");
        _panCue.Active = step == VipVM.CueStep;
        _panBoxClose.Active = step == VipVM.ClosedBoxStep;
        _panBoxOpened.Active = step == VipVM.OpenedBoxStep;
        if (step == VipVM.CueStep)
            _title.Term = "Gift_CueTitle";
        if (GameUIMgr.Instance.IsFinishedGetDailyVipGift())
            ShowAsTaken();
    }

    protected override void OnClose()
    {
        if (!_leadsOn)
            offer?.TrySetResult();
    }

    private static void Offer(int step)
    {
        if (!Dismissed.IsCompleted)
            return;

        offer = new TaskCompletionSource();
        OpenStep(step);
    }

    private static void OpenStep(int step) => OpenOrWithdraw(step).Forget();

    // A scene that begins to load while the gift opens keeps it from opening: the offer is then over, or the win that
    // waits for it would wait for good.
    private static async Task OpenOrWithdraw(int step)
    {
        if (await Controller.UI.Open(ViewId.VipRewardView, new VipVM(step)) == UIController.NotOpened)
            offer?.TrySetResult();
    }

    private void LeadOnTo(int step)
    {
        _leadsOn = true;
        OpenStep(step);
        Close();
    }

    private void ShowAsTaken()
    {
        (_boxTxt.Term, _takeBtn.Label.Term) = ("Gift_Tomorrow", "Tips_Ok");
        Array.ForEach(_chestItems, item => item.MarkTaken());
    }

    private void OnBtnRecvCue()
    {
        if (!OwnsCue)
        {
            DataBase.Bag.AddItem(CueUtils.G_VipCueId, 1);
            CueVM.UpdateCueLv(CueUtils.G_VipCueId, 1);
            EventBus.Send(BusEventName.UpdateCueCellRedDot, CueUtils.G_VipCueId);
            AudioMgr.Instance.PlaySound(AudioNameEnum.GetCue);
        }

        // The box comes next only while it holds today's gift: an empty one would have opened for nothing.
        if (GameUIMgr.Instance.IsFinishedGetDailyVipGift())
            Close();
        else
            LeadOnTo(VipVM.ClosedBoxStep);
    }

    private void OnBtnClickToOpen()
    {
        Log.Info("OnBtnClickToOpen ");
        AudioMgr.Instance.PlaySound(AudioNameEnum.LootOpen);
        LeadOnTo(VipVM.OpenedBoxStep);
    }

    private void OnBtnRecvGoldAndItem()
    {
        GameUIMgr.Instance.GetVipGiveReward();
        Log.Info("OnBtnRecvGoldAndItem ");
        Close();
    }
}

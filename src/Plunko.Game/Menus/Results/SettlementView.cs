/*
 * Shows a won level's result and leads on from it. OnOpen fills the dialog from the model and
 * starts the opening animation; an advertisement adds its gold once per opening. Replay restarts
 * the level, while next and home both go through ReturnToMenu. That routine quits to the main
 * panel, runs the panel's steps with input blocked, and opens the next level's dialog if it was
 * given an id.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The win screen: stars or a crown, the gold earned, a bonus for an advertisement, and the ways on.</summary>
public sealed partial class SettlementView : ViewComp<SettlementVM>
{
    /// <summary>The "From" code of the analytics event.</summary>
    private const int EnterByReplay = 4;

    private static int AdGold => RemoteConfig.GetInt(RemoteKey.ResultAdRewardGold);

    public override void OnAdRewarded(string adPlaceId)
    {
        if (adPlaceId != AdPlacement.ResultRewardAd || !_adBtn.Node.Active)
            return;

        // RewardGold is already in the purse, so the sum is for display and the bonus alone is
        // credited: 50 earned and 100 for the advertisement show 150 and add 100.
        ShowBonus(Model.RewardGold + AdGold);
        DataBase.User.AddGold(AdGold);
        GameController.LogAdEvent(AnalyticsEvent.Vexil_RewardAdReward, adPlaceId);
        GameController.LogEvent(AnalyticsEvent.Vexil_ResultAdReward, ("Gold", AdGold));
    }

    public override void OnAdClosed(string adPlaceId) =>
        LogAdClosed(adPlaceId, rewarded: AdPlacement.ResultRewardAd, interstitial: AdPlacement.ResultReplayInterAd);

    protected override void OnOpen()
    {
        _levelTitle.SetParameter("index", Localization.Get(Model.DungeonCfg.Name));
        _comboTxt.Value = Model.IsAllCombo ? Localization.Get("All") : $"{Model.MaxCombo}";
        _rewardGold.Node.Active = Model.RewardGold > 0;
        (_adBtn.Label.Value, _adBtn.Node.Active) = ($"+{AdGold}", Model.IsBooked);
        PlayOpening();
    }

    /// <summary>
    /// Keeps queued steps from touching the view after it has closed.
    /// </summary>
    protected override void OnClose() => _animation?.Kill();

    private void OnBtnAd() => RequestRewardAd(AdPlacement.ResultRewardAd);

    private async Task OnBtnReplay()
    {
        RequestInterstitialAd(AdPlacement.ResultReplayInterAd);
        Close();
        // The entry is logged only if the replay reports success.
        if (await DumgeonMgr.Instance.ReplayDungeon())
            DumgeonMgr.Instance.LogEnterDungeonEvent(EnterByReplay);
    }

    private void OnBtnNext() => ReturnToMenu(Model.DungeonCfg.Next).Forget();

    private void OnBtnHome() => ReturnToMenu(nextLevelId: null).Forget();

    // The change of scene closes this view; the routine goes on without it.
    private static async Task ReturnToMenu(int? nextLevelId)
    {
        await DumgeonMgr.Instance.QuitDungeon(GameDefine.G_MainPanPassLvIdx);
        // The steps below are awaited in turn, so one ends before the next begins, and the finally
        // block gives input back even if one of them throws.
        EventBus.Send(BusEventName.BlockMainPanelInput, true);
        try
        {
            await MainPanelController.PlayUnlockStep();
            await MainPanelController.AddOwedChest();
            await MainPanelController.OpenReview();
            if (nextLevelId is { } id)
                await MainPanelController.OpenDungeonInfoView(id);
        }
        finally
        {
            EventBus.Send(BusEventName.BlockMainPanelInput, false);
        }
    }
}

/*
 * Reads the configured amount on opening, requests the advertisement from the button, and on a
 * reward credits the gold and plays the gain overlay. The view stays open, so the offer can be
 * taken again.
 */
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>Gold for watching an advertisement, as often as the player likes.</summary>
public sealed partial class GetGoldView : ViewComp
{
    /// <summary>
    /// Kept from opening, so that the sum credited is the sum shown.
    /// </summary>
    private int _adRewardGold;

    public override void OnAdRewarded(string adPlaceId)
    {
        GameController.LogAdEvent(AnalyticsEvent.Vexil_RewardAdReward, adPlaceId);
        DataBase.User.AddGold(_adRewardGold);
        Controller.UI.Open(ViewId.ResourceView, new ResourceVM(ResourceType.Gold)).Forget();
    }

    public override void OnAdClosed(string adPlaceId) => LogAdClosed(adPlaceId, rewarded: AdPlacement.GoldViewRewardAd);

    protected override void OnOpen()
    {
        _adRewardGold = RemoteConfig.GetInt(RemoteKey.GoldAdReward);
        _adGoldTxt.Value = $"+{_adRewardGold}";
    }

    private void OnBtnAd() => RequestRewardAd(AdPlacement.GoldViewRewardAd);
}

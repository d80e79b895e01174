/*
 * Offers the player of a lost level three ways out: an advertisement that revives, a fresh start,
 * or going home, which also happens when the countdown ends. OnOpen takes the current level and
 * resets the clock, and Update runs it down. A reward closes the view and sends the added hearts
 * over the event bus, with the level still in play; giving up and replaying both log a code and
 * quit the level.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Hud;

namespace Plunko.Game.Menus;

/// <summary>After a loss: ten seconds in which to play on for an advertisement, or to start over.</summary>
public sealed partial class RevivalView : ViewComp
{
    private const float RevivalCD = 10;

    // The "From" codes of the analytics event.
    private const int QuitUnrevived = 3;
    private const int QuitForReplay = 4;

    private DungeonModel _level = null!;
    private float _secondsLeft;
    /// <summary>
    /// Time since the last whole second was taken off; it lets the dial move smoothly while the
    /// number goes in steps.
    /// </summary>
    private float _elapsed;

    private static int AddedHp => RemoteConfig.GetInt(RemoteKey.RevivalAddHp);

    public override void OnAdRewarded(string adPlaceId)
    {
        if (adPlaceId != AdPlacement.RevivalViewRewardAd)
            return;

        Close();
        PlayEvents.LogStanding(AnalyticsEvent.Vexil_BattleRevived, _level);
        EventBus.Send(BusEventName.BattleRevival, AddedHp);
        GameController.LogAdEvent(AnalyticsEvent.Vexil_RewardAdReward, adPlaceId);
    }

    public override void OnAdClosed(string adPlaceId) =>
        LogAdClosed(adPlaceId, rewarded: AdPlacement.RevivalViewRewardAd, interstitial: AdPlacement.RevivalReplayInterAd);

    protected override void OnOpen()
    {
        _level = DumgeonMgr.Instance.getCurrentDungeon()!;
        (_secondsLeft, _elapsed) = (RevivalCD, 0);
        _reasonTxt.Term = Controller.UI.Find<BattlePanel>()?.LossReason ?? "";
        // A configured 0 is shown as the level's own Hp, though the revival event then still
        // carries 0.
        _hpTxt.Value = $"+{(AddedHp == 0 ? _level.Hp : AddedHp)}";
    }

    protected override void Update()
    {
        // It is still updated while it scales out, when a revived player must not be sent home.
        if (!Controller.UI.IsPresent(ViewId.RevivalView))
            return;

        // A frame takes off one second at most, however long it was. With 7 seconds left and 0.5
        // elapsed, the dial stands at 6.5 / 10 = 0.65 while the text says 7.
        if ((_elapsed += Clock.DeltaTime) >= 1)
            (_secondsLeft, _elapsed) = (_secondsLeft - 1, 0);

        _progressBar.FillAmount = (_secondsLeft - _elapsed) / RevivalCD;
        _timeTxt.SetParameter("second", _secondsLeft);
        if (_secondsLeft <= 0)
            GiveUp();
    }

    private static void GiveUp() => Quit(QuitUnrevived).Forget();

    private static Task Quit(int from)
    {
        DumgeonMgr.Instance.LogQuitDungeonEvent(from);
        return DumgeonMgr.Instance.QuitDungeon(GameDefine.G_MainPanPassLvIdx);
    }

    private void OnBtnAd()
    {
        PlayEvents.LogStanding(AnalyticsEvent.Vexil_ClickRevival, _level);
        RequestRewardAd(AdPlacement.RevivalViewRewardAd);
    }

    private async Task OnBtnReplay()
    {
        if (RemoteConfig.GetInt(RemoteKey.EnableReplayInterAd) == 1)
            RequestInterstitialAd(AdPlacement.RevivalReplayInterAd);
        // The level must be left and the VIP reward dismissed before the level's dialog opens in
        // the menu.
        await Quit(QuitForReplay);
        await VipRewardView.Dismissed;
        await MainPanelController.OpenDungeonInfoView(_level.Id);
    }
}

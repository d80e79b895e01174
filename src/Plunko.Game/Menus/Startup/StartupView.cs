using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;

namespace Plunko.Game.Menus;

/// <summary>The first screen. It gives patched tables a moment to arrive, then leads into the guide or to the menu.</summary>
public sealed partial class StartupView : ViewComp
{
    private const float LongestWait = 3;

    // Once this screen's own pictures are painted, in seconds.
    private const float PrepareGuideAfter = 1;

    private static readonly string[] LoadingSuffixes = [".", "..", "..."];

    private double _openedAt;
    private bool _isExecutedCb;
    private bool _isGuidePrepared;

    public override void OnAdClosed(string adPlaceId) => LogAdClosed(adPlaceId, interstitial: AdPlacement.StartupInterAd);

    protected override void OnOpen()
    {
        _openedAt = Clock.Time;
        Event.Register(BusEventName.AssetsUpdated, OnLoadingFinished);
    }

    protected override void Update()
    {
        double waited = Clock.Time - _openedAt;
        _loadingDots.Value = LoadingSuffixes[(1 + (int)waited) % LoadingSuffixes.Length];
        _loadingBar.Value = (float)waited / LongestWait;
        if (waited >= PrepareGuideAfter && !GuideView.IsFinished && !_isGuidePrepared)
        {
            _isGuidePrepared = true;
            BattleRoom.PrepareOpening(DungeonModel.GuideDungeon.BattleCfg);
        }

        if (waited >= LongestWait)
            OnLoadingFinished();
    }

    private void OnLoadingFinished()
    {
        if (_isExecutedCb)
            return;

        _isExecutedCb = true;
        if (!GuideView.IsFinished)
        {
            Close();
            // No entry screen stands before the guide to tell of a fetch, so it is played on the files at hand.
            Service.Asset.SetUpWithFilesAtHand(() => DumgeonMgr.Instance.EnterDungeon(DungeonModel.GuideDungeon)).Forget();
            GameController.LogEvent(AnalyticsEvent.Vexil_EnterGuide);
            return;
        }

        if (PvpNetMsgMgr.IsNeedCheckReconnect())
            PvpNetMsgMgr.Instance.TryConnect();
        (_loading.Active, _startBtn.Active) = (false, true);
        GameController.LogEvent(AnalyticsEvent.Vexil_StartupLoadingFinished);
    }

    private void OnBtnStart()
    {
        if (DataBase.User.StartupTimes > 0)
            RequestInterstitialAd(AdPlacement.StartupInterAd);
        DataBase.User.StartupTimes++;
        Close();
        Controller.UI.Open(ViewId.MainPanel, new MainPanelVM(GameDefine.G_MainPanPassLvIdx)).Forget();
    }
}

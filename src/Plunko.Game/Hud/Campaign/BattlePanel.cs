/*
 * Runs a campaign level on top of the shared shot panel, answering its callbacks for opening,
 * shots, cues, pausing and advertisements. OnOpen must come before Init, because Init empties the
 * effect pool that OnOpen creates. Init clears the state of the last play, then works out hit
 * points and star scores and puts the starting totals into PlayData. WritePlayData adds the
 * running figures to that record.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Menus;

namespace Plunko.Game.Hud;

/// <summary>The head-up display of a campaign level. The table reports what happened; this panel decides what it means.</summary>
public sealed partial class BattlePanel : ShotPanel
{
    private EffectPool _effectPool = null!;
    private StarScores _starScores = null!;
    private bool _isOneShot;

    protected override Vector2 InitialHitPos => new(0.1f, 0);

    // The hand lifts the block when it has carried off the last ball, just as the count-down begins.
    public override void BlockInput(bool block) => base.BlockInput(block || _isWon);

    public override void OnAdRewarded(string adPlaceId)
    {
        if (adPlaceId != AdPlacement.HintRewardAd)
            return;

        GameController.LogAdEvent(AnalyticsEvent.Vexil_RewardAdReward, adPlaceId);
        // The lines have been granted, so the button goes; a shot hides it as well.
        _btnHint.Hidden();
        Post(MsgId.battle_poleClear_showLines);
    }

    public override void OnAdShowed(string adPlaceId)
    {
        if (adPlaceId == AdPlacement.ResultInterAd)
            GameController.LogAdEvent(AnalyticsEvent.Vexil_InterAdShowed, adPlaceId);
    }

    public override void OnAdClosed(string adPlaceId) =>
        LogAdClosed(adPlaceId, rewarded: AdPlacement.HintRewardAd, interstitial: AdPlacement.ResultInterAd);

    protected override void OnOpen()
    {
        base.OnOpen();
        _effectPool = new EffectPool();
        // The spread copies the list, so the handler, which runs on without being awaited, does
        // not see later changes to the sender's list.
        Event.Register<List<ItemModel>>(BusEventName.BattleUseItems, items => OnStartUseItems([.. items]).Forget());
        Event.Register<int>(BusEventName.BattleRevival, OnBattleRevival);
    }

    protected override void OnClose()
    {
        _effectPool.Dispose();
        _clock.Wind(0);
        base.OnClose();
    }

    protected override void Init()
    {
        // Cleared before base.Init because BlockInput also looks at _isWon: a win left over from
        // the last play would keep the mask up even on BlockInput(false).
        _effectPool.ReleaseAll();
        (_comboCnt, _maxCombo, _roundMaxPocketed) = (0, 0, 0);
        (_isWon, _isLost, _isUsingItems, _tagGameRebackBalls) = (false, false, false, false);
        base.Init();

        _isOneShot = Battle.phyMgr!.sceneConfig.hitParams.isOneShot;
        SetLevelHp(_levelConfig.Hp);
        SetLevelConditions();
        // Needs the final ball count. With 10 balls and 3 hit points the first star is at 1150 and
        // the top at 1450, which puts the other two stars at 1225 and 1300.
        _starScores = StarScores.CalculateStarScores(_totalBall, _levelConfig.Hp);
        ShowNewLevel();

        (PlayData.TotalBall, PlayData.TotalHp, PlayData.TotalScore) = (_totalBall, _levelConfig.Hp, _starScores.Top);
        PlayData.InitialPickBall = Battle.ballMgr!.GetPickballId();
        GameUIMgr.G_bIsPlayLastOpenDungeon = DataBase.Dungeon.IsLastOpened(_levelConfig.Id);
    }

    protected override void Update()
    {
        base.Update();
        UpdateTimeLeft();
    }

    /// <summary>
    /// SetUsingCue writes the cue's velocity into PlayData just before it calls this, so the value
    /// read here belongs to the new cue.
    /// </summary>
    protected override void OnCueChosen() => ApplyCueLimits(PlayData.UsingCueVelocity, AimLineLength);

    protected override void OnShot()
    {
        _btnHint.Hidden();
        GameUIMgr.G_PveBattleShotId++;
    }

    protected override void OnBtnPause()
    {
        // Any other level in the guide's mode allows no shot, so this is the only way out of it.
        if (IsGuideLevel)
            return;

        Controller.UI.Open(ViewId.PauseView).Forget();
        Post(MsgId.ui_levelInfo, _levelConfig);
    }

    protected override void WritePlayData()
    {
        base.WritePlayData();
        (PlayData.CurrentHp, PlayData.MaxCombo, PlayData.OneRoundMaxPocketed) = (_currentHp, _maxCombo, _roundMaxPocketed);
    }

    private void OnBtnHint() => RequestRewardAd(AdPlacement.HintRewardAd);
}

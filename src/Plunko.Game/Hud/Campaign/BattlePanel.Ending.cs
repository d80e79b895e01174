using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Game.Hud;

// The win, the loss and the revival.
public sealed partial class BattlePanel
{
    private const float AllComboSeconds = 1.6f;
    private const float HpStepSeconds = 0.1f;
    private const float AfterCountDownSeconds = 0.8f;

    /// <summary>The level whose result tells how able a new player is.</summary>
    private const int AbilityLevel = LevelIds.Origin + 5;

    private bool _isWon;

    /// <summary>From a loss until its revival: one loss is recorded once, however many rules it breaks.</summary>
    private bool _isLost;

    /// <summary>The term that says why the level was last lost.</summary>
    public string LossReason { get; private set; } = "";

    /// <summary>
    /// A level with a row of the campaign. One that the level browser plays from a file without such a row (its id is
    /// 0) is a trial, and its result touches neither the player's levels, gold and stars nor the difficulty.
    /// </summary>
    private bool IsCampaignLevel => Config.Dungeons.Get(_levelConfig.Id) != null;

    private async Task FinishLevel()
    {
        // The hand can carry off the last ball after the round that cost the last hit point.
        if (Controller.UI.IsPresent(ViewId.RevivalView))
            Controller.UI.Close(ViewId.RevivalView);

        if (_battleMode == BattleMode.Guide)
        {
            OnGuideFinished();

            // The trick-shot lesson is a campaign level, won as any other.
            if (_levelConfig.Id != GameDefine.trickShotGuideLevel)
                return;
        }

        _isWon = true;
        BlockInput(true);
        var (isAllCombo, star) = _starScores.Rate(StarScores.ScoreOf(_totalPocketed, _currentHp));
        await HpFlyToScoreBar(isAllCombo, star);
        await BattleWin(isAllCombo, star);
    }

    private async Task HpFlyToScoreBar(bool isAllCombo, int star)
    {
        if (isAllCombo)
        {
            AudioMgr.Instance.PlaySound(AudioNameEnum.AllCombo);
            Banners.AllCombo(PlayLayer);
            await Frames.Delay(AllComboSeconds, PlayLayer);
        }

        AudioMgr.Instance.PlaySound(AudioNameEnum.ui_duoyiu_xieliang_02);
        for (int spent = 1; spent <= _currentHp; spent++)
        {
            _hpNode.Value = _currentHp - spent;
            _hpNode.ThrowHeart(_scoreBar.TipAt(StarScores.ScoreOf(_totalPocketed, spent)), PlayLayer);
            _scoreBar.UpdateStarPercent(StarScores.ScoreOf(_totalPocketed, spent), HpStepSeconds);
            await Frames.Delay(HpStepSeconds, PlayLayer);
        }

        _scoreBar.LightStars(star);
        await Frames.Delay(AfterCountDownSeconds, PlayLayer);
    }

    private async Task BattleWin(bool isAllCombo, int star)
    {
        bool isBooked = IsCampaignLevel;
        var gain = isBooked ? LevelRewards.SaveDungeonState(_levelConfig, isAllCombo, star) : new LevelGain(0, star, isAllCombo);
        int rewardGold = isBooked ? LevelRewards.AddDungeonReward(gain) : 0;
        PlayEvents.LogDungeonFinishedEvent(_levelConfig, isAllCombo, gain, rewardGold);
        if (_levelConfig.Id == AbilityLevel && isBooked)
            GameUIMgr.Instance.SetPlayerAbility(isAllCombo ? 2 : 1);
        if (_levelConfig.Id >= PlayerGroup.VeteranLevel && isBooked)
            GameUIMgr.Instance.SetPlayerGroup(PlayerGroup.Veteran);

        await Controller.UI.Open(ViewId.SettlementView, new SettlementVM(_levelConfig, star, isAllCombo, _maxCombo, rewardGold, isBooked));
        Close();
        ResultInterstitial.TryShowInterAd(this);
        if (!isBooked)
            return;
        SavePlayResult();
        GameUIMgr.Instance.OnPveGameWin(isAllCombo, star);
    }

    private void OnGuideFinished()
    {
        Post(MsgId.battle_guild_welldown);
        if (!IsGuideLevel)
            return;

        Close();
        AudioMgr.Instance.PlayMusic(MusicNameEnum.bgmWin);
    }

    private void LoseIfSpent()
    {
        if (_currentHp < 1)
            GameLose("Hud_OutOfHearts");
    }

    private void GameLose(string reason)
    {
        if (_isLost)
            return;

        (_isLost, LossReason) = (true, reason);
        CancelPull();
        _notice.Dismiss();
        WritePlayData();
        PlayEvents.LogDeathEvent(_levelConfig);
        AudioMgr.Instance.PlaySound(AudioNameEnum.shibai_try_again);
        Controller.UI.Open(ViewId.RevivalView).Forget();
        if (!IsCampaignLevel)
            return;
        SavePlayResult();
        GameUIMgr.Instance.OnPveGameLose();
    }

    private void OnBattleRevival(int hp)
    {
        _isLost = false;
        AddLevelHp(hp == 0 ? _levelConfig.Hp : hp);
        _clock.Wind(_levelConfig.Time);
        Battle.ballMgr!.gameRevivalBack = true;

        // A round that is still open picks its target when it closes.
        if (!IsShotUnderWay)
            Battle.ballMgr.PickBall();
    }

    private void SavePlayResult()
    {
        float comboRate = _totalBall == 0 ? 0 : (float)_maxCombo / _totalBall;
        var result = new PlayResult(_levelConfig.Id, _totalPocketed, _roundCount, comboRate);
        GameUIMgr.Instance.SavePlayResultWithIdx(GameUIMgr.G_iPveGamePlayIdx, result.ToString());
    }
}

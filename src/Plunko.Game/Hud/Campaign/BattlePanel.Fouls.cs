using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Hud;

// A level's special rules: which balls, in which order, into which pockets, and in what time.
public sealed partial class BattlePanel
{
    private const int FoulCost = 2;
    private const int None = -1;

    /// <summary>The balls to be potted, in the order of the level's rule where it has one.</summary>
    private List<int> _goalBalls = [];

    private bool _tagGameRebackBalls;

    private bool HasFixedOrder => _levelConfig is { FixedOrder: 1, Balls.Count: > 0 };

    /// <summary>
    /// Play stands still only on the pause screen and behind an advertisement; a loss and a minimised window stop the
    /// clock by themselves. Every other screen over the table, the spin picker and the cues among them, is part of play.
    /// </summary>
    private static bool IsPlayHalted => Controller.UI.IsPresent(ViewId.PauseView) || AdPlayer.IsShowing;

    private void SetLevelConditions()
    {
        // A rule may list balls that this map lacks. Balls that it leaves out may not be potted, so the win cannot need them.
        var onTable = Battle.ballMgr!.GetBallList().Where(ball => !ball.isWhiteBall()).Select(ball => ball.id).Order();
        _goalBalls = _levelConfig.Balls.Intersect(onTable).ToList() is [_, ..] listed ? listed : [.. onTable];
        _totalBall = _goalBalls.Count;
        _countedRounds.Clear();
        _clock.Wind(_levelConfig.Time);

        for (int id = 1; _levelConfig.ValidPockets.Count > 0 && id <= Battle.GetPocketNum(); id++)
            Post(MsgId.Pve_battle_PocketInSet, id, _levelConfig.ValidPockets.Contains(id));
    }

    /// <summary>Points the cursor at the first listed ball that is still to be potted, and marks that on the table.</summary>
    private void OnNextBallIndexAdd()
    {
        int index = HasFixedOrder
            ? _levelConfig.Balls.FindIndex(id => _goalBalls.Contains(id) && !_countedRounds.ContainsKey(id))
            : None;
        BattleController.G_iNextBallIndex = index;
        BattleController.G_iNextBallId = index == None ? None : _levelConfig.Balls[index];
        if (index == None)
            Battle.ballMgr?.HideBallTargetShotEff();
        else
            Battle.ballMgr?.RefreshBallTargetShotEff(BattleController.G_iNextBallId);
    }

    private SpacialLvFoulType? FoulOf(int ballId, int pocketId)
    {
        if (_levelConfig.ValidPockets.Count > 0 && !_levelConfig.ValidPockets.Contains(pocketId))
            return SpacialLvFoulType.SFoul_ValidPocket;
        if (!_goalBalls.Contains(ballId))
            return SpacialLvFoulType.SFoul_InHoleWrongBall;
        if (BattleController.G_iNextBallId is not None and var expected && ballId != expected)
            return SpacialLvFoulType.SFoul_OrderIdxError;
        return null;
    }

    private void OnSpacialLvFoul(SpacialLvFoulType type)
    {
        string term = type switch
        {
            SpacialLvFoulType.SFoul_InHoleWrongBall => "Hud_FoulBall",
            SpacialLvFoulType.SFoul_OrderIdxError => "Hud_FoulOrder",
            SpacialLvFoulType.SFoul_ValidPocket => "Hud_FoulPocket",
            _ => "Hud_TimeUp",
        };

        _tagGameRebackBalls |= type != SpacialLvFoulType.SFoul_TimeOut;
        if (type == SpacialLvFoulType.SFoul_TimeOut || _levelConfig.FoulGameLose == 1)
        {
            GameLose(term);
            return;
        }

        AddLevelHp(-FoulCost);
        if (_currentHp < 1)
            GameLose(term);
        else
            _notice.Warn(term);
    }

    // Before the round is handed back, so that the table never closes a round on the fouled position: it would stop
    // with no ball left, or send the hand after a ball that is about to move. After a loss that waits for the revival.
    private async Task RebackToLastShotGame()
    {
        LoseIfSpent();
        if (_isLost)
            await Frames.Until(() => !_isLost, PlayLayer);

        // The aim that a revival earns is kept for the target choice that closes the round.
        var ballMgr = Battle.ballMgr!;
        bool isRevived = ballMgr.gameRevivalBack;
        foreach (int ballId in ballMgr.RestoreBalls())
            Uncount(ballId);

        (_tagGameRebackBalls, ballMgr.gameRevivalBack) = (false, isRevived);
        WritePlayData();
        ShowProgress();
    }

    // A shot that was struck in time is played out, the hand's part in it too, and may still win.
    private void UpdateTimeLeft()
    {
        if (_isLost || _isWon || _isUsingItems || !_clock.IsWound || IsPlayHalted)
            return;

        _clock.RunDown(Clock.DeltaTime);
        if (_clock.HasRunOut && !IsShotUnderWay && !Battle.battleGoodsDrop.IsBusy)
            OnSpacialLvFoul(SpacialLvFoulType.SFoul_TimeOut);
    }
}

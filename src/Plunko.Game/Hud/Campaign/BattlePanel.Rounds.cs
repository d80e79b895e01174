using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Hud;

// Pots, hit points and combos.
public sealed partial class BattlePanel
{
    private const int MissCost = 1;
    private const int WhiteBallCost = 2;

    /// <summary>
    /// The balls that count towards the win, each with the round that it counts for; a ball that was a foul is in the
    /// pot record, but not here. The counts of pots are all taken from this.
    /// </summary>
    private readonly Dictionary<int, int> _countedRounds = [];

    private int _currentHp;
    private int _comboCnt;
    private int _maxCombo;
    private int _roundMaxPocketed;

    private bool IsCleared => _totalPocketed == _totalBall;

    public void AddLevelHp(int value)
    {
        if (value < 0)
        {
            AudioMgr.Instance.PlaySound(AudioNameEnum.game_kouBlood);
            Banners.Hurt(PlayLayer);
        }

        _hpNode.PlayChange(value);
        SetLevelHp(_currentHp + value);
    }

    public void SetLevelHp(int value) => _hpNode.Value = _currentHp = Math.Max(value, 0);

    protected override void OnBallIn(BallListener ball, PocketListener pocket)
    {
        if (ball.isWhiteBall())
        {
            _isWhiteBallIn = true;
            return;
        }

        if (!_ballPocketedRounds.TryAdd(ball.id, _roundCount + 1))
            return;

        if (FoulOf(ball.id, pocket.pocketId) is { } foul)
            OnSpacialLvFoul(foul);
        else
            Count(ball, pocket);

        if (_tagGameRebackBalls)
            Battle.ballMgr?.DisownPots();
    }

    protected override async Task OnRoundEnd()
    {
        // A fouled shot's balls go back, and the round is settled on what stands once they have.
        if (_tagGameRebackBalls)
        {
            foreach (var (ballId, _) in _ballPocketedRounds.Where(pot => pot.Value == _roundCount).ToList())
                Uncount(ballId);
        }

        SettleRound();
        await ShowCueAppearAnim();
        if (_tagGameRebackBalls)
            await RebackToLastShotGame();

        BlockInput(false);
        HandRoundBack();
        if (IsCleared)
        {
            await FinishLevel();
            return;
        }

        // The hand acts on the round just handed back and may still take the last ball: a level has one outcome, so
        // the loss waits for it.
        if (_currentHp < 1 && Battle.battleGoodsDrop.IsBusy)
        {
            BlockInput(true);
            await Frames.Until(() => !Battle.battleGoodsDrop.IsBusy, PlayLayer);
            if (IsCleared)
                return;
            BlockInput(false);
        }

        LoseIfSpent();
    }

    protected override void DropGoodsRemoveBall(int ballId)
    {
        // After the round's end, so it counts for the round that follows.
        if (!_goalBalls.Contains(ballId) || !_countedRounds.TryAdd(ballId, _roundCount + 1))
            return;

        base.DropGoodsRemoveBall(ballId);
        Recount();
        ShowProgress();
        if (IsCleared)
            FinishLevel().Forget();
    }

    private void Count(BallListener ball, PocketListener pocket)
    {
        GameController.LogEvent(AnalyticsEvent.Vexil_BallPocketedRound,
            ("UUID", PlayData.Uuid), ("DungeonMapName", _levelConfig.BattleCfg),
            ("BallId", ball.id), ("PocketId", pocket.pocketId), ("Round", _roundCount + 1));
        _countedRounds[ball.id] = _roundCount + 1;
        Recount();
        ShowPoints(pocket);
        OnNextBallIndexAdd();
    }

    private void Uncount(int ballId)
    {
        _ballPocketedRounds.Remove(ballId);
        _countedRounds.Remove(ballId);
        Recount();
    }

    /// <summary>While the balls roll, and after a round's end for the round to come.</summary>
    private void Recount() => (_totalPocketed, _roundPockted) = (_countedRounds.Count, PottedFor(_roundCount + 1));

    private int PottedFor(int round) => _countedRounds.Values.Count(counted => counted == round);

    private void SettleRound()
    {
        int pocketed = PottedFor(_roundCount);
        bool keepsCombo = !_isWhiteBallIn && pocketed > 0;
        if (_isWhiteBallIn)
        {
            _whiteBallToHoleNum++;
            if (!_tagGameRebackBalls && !IsCleared)
                _notice.Warn("Hud_FoulWhite");
        }

        if (!keepsCombo && Battle.playerMode == PlayerMode.PassLevel)
            AddLevelHp(_isWhiteBallIn ? -WhiteBallCost : -MissCost);

        _comboCnt = keepsCombo ? _comboCnt + 1 : 0;
        _maxCombo = Math.Max(_maxCombo, _comboCnt);
        _roundMaxPocketed = Math.Max(_roundMaxPocketed, pocketed);
        _isWhiteBallIn = false;
        Recount();
        WritePlayData();
        ShowProgress();
    }
}

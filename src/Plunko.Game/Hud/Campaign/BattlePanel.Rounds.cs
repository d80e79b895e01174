using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Hud;

// Pots, hit points and combos.
public sealed partial class BattlePanel
{
    private const int MissCost = 1;
    private const int WhiteBallCost = 2;

    /// <summary>The balls that count towards the win. A ball that was a foul is in the pot record, but not here.</summary>
    private readonly HashSet<int> _countedBalls = [];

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
        SettleRound();
        await ShowCueAppearAnim();
        if (_tagGameRebackBalls)
            await RebackToLastShotGame();

        BlockInput(false);
        HandRoundBack();
        if (IsCleared)
            await FinishLevel();
        else
            LoseIfSpent();
    }

    protected override void DropGoodsRemoveBall(int ballId)
    {
        if (!_goalBalls.Contains(ballId) || !_countedBalls.Add(ballId))
            return;

        base.DropGoodsRemoveBall(ballId);
        ShowProgress();
        if (IsCleared)
            FinishLevel().Forget();
    }

    private void Count(BallListener ball, PocketListener pocket)
    {
        GameController.LogEvent(AnalyticsEvent.Vexil_BallPocketedRound,
            ("UUID", PlayData.Uuid), ("DungeonMapName", _levelConfig.BattleCfg),
            ("BallId", ball.id), ("PocketId", pocket.pocketId), ("Round", _roundCount + 1));
        _roundPockted++;
        _totalPocketed++;
        _countedBalls.Add(ball.id);
        ShowPoints(pocket);
        MoveOrderCursor();
    }

    private void SettleRound()
    {
        bool keepsCombo = !_isWhiteBallIn && _roundPockted > 0;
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
        _roundMaxPocketed = Math.Max(_roundMaxPocketed, _roundPockted);
        (_roundPockted, _isWhiteBallIn) = (0, false);
        WritePlayData();
        ShowProgress();
    }
}

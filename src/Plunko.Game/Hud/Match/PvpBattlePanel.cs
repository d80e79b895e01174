/*
 * Shows the state of a match that PvpBatMgr and PvpNetMsgMgr hold. The panel hands itself to the
 * match manager on opening, calls it in each Update, and offers public methods that refresh the
 * turn, clock, balls and tips. Messages reach it through ShotPanel, which calls OnBallIn and
 * OnRoundEnd and runs the pull on the slider. The overrides here add the match's conditions to
 * that pull.
 */
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Physics;

namespace Plunko.Game.Hud;

/// <summary>
/// The panel of a match: both sides with their balls and clocks, the potted balls and the pot. It judges nothing, but its
/// frames drive the match manager.
/// </summary>
public sealed partial class PvpBattlePanel : ShotPanel
{
    private const float LateTipSeconds = 2;

    private static PvpBatMgr Match => PvpBatMgr.Instance;

    private static PvpNetMsgMgr Net => PvpNetMsgMgr.Instance;

    /// <summary>
    /// Empty while there is no ball manager, so the rows and the tray can be refreshed before the
    /// table exists.
    /// </summary>
    private static IEnumerable<BallListener> ObjectBalls =>
        Battle.ballMgr?.GetBallList().Where(ball => !ball.isWhiteBall()) ?? [];

    public void RefreshUiArea() => SlideControls(Match.IsTurnToMe() ? ControlsIn : ControlsOut);

    public void ShowShotOperPannel() => SlideControls(ControlsIn);

    public void HideShotOperPannel() => SlideControls(ControlsOut);

    public void RefreshGrayUiBalls()
    {
        _left.ShowTurn(Match.IsTurnToMe());
        _right.ShowTurn(!Match.IsTurnToMe());
    }

    public void RefreshPvpUIBallList()
    {
        _left.RefreshBallDataListAsync(BallsLeftTo(Match.GetMySelfInfo()));
        _right.RefreshBallDataListAsync(BallsLeftTo(Match.GetEnemyInfo()));
    }

    /// <summary>
    /// Rebuilds the tray from the balls' own state, without the roll that OnBallIn gives a single
    /// ball.
    /// </summary>
    public void RefrshAllBallHoleAsync() => _HoleBalls.Show(ObjectBalls.Where(ball => ball.inHole).Select(ball => ball.id));

    /// <param name="t">The seconds that the shooter has used.</param>
    /// <returns>The share of the turn that is left on the shooter's bar; 1 once the match is over, as nothing counts then.</returns>
    public float OnPvpGameTimeChange(float t)
    {
        if (Match.IsPvpGameFinished())
            return 1;

        (Match.IsTurnToMe() ? _right : _left).HideClock();
        // The other side's clock is hidden first, so one clock shows at a time. With a turn of 30
        // seconds and t at 12, the shooter's bar gets 18 of 30 and the result is 0.6.
        return (Match.IsTurnToMe() ? _left : _right).ShowClock(Match.TurnSeconds - t, Match.TurnSeconds);
    }

    public void ShowPanTips(string tip)
    {
        _panTipsTxt.Value = tip;
        // Stops the fades of an earlier tip, which would otherwise hide the new one too soon. Each
        // tip then gets its full 0.2 + 6 + 0.4 seconds.
        _panTips.KillTweens();
        new Sequence(_panTips)
            .Append(_panTips.FadeTo(1, TipInSeconds).SetEase(Ease.InSine))
            .Wait(TipSeconds)
            .Append(_panTips.FadeTo(0, TipOutSeconds).SetEase(Ease.OutSine));
    }

    protected override void OnOpen()
    {
        PvpNetMsgMgr.G_bIsNeedNetConnect = true;
        base.OnOpen();
        // Comes after base.OnOpen, so the manager receives a panel whose level and play layer are
        // already set.
        Match.SetPvpMainPanel(this);
    }

    protected override void OnClose()
    {
        base.OnClose();
        Match.SetPvpMainPanel(null);
    }

    // Nothing was read while the window was minimised, so the table is fetched afresh through a new connection.
    protected override void OnPause(bool paused)
    {
        if (!IsOpen)
            return;

        Log.Info(paused ? "进入后台" : "进入前台");
        if (!paused)
            Net.CloseNet();
    }

    protected override void Update()
    {
        // Runs before the waiting text is set, so that the text follows the match's state in the
        // same frame.
        Match.OnPvpPanelUpdate();
        base.Update();
        _waitingTxt.Node.Active = Match.IsGameNotPrepare() || (Match.IsAiming && !Match.IsTurnToMe());
        _waitingTxt.Term = Match.IsGameNotPrepare() ? "Bat_WaitingForOpponent" : "Bat_OpponentTurn";
    }

    protected override void Init()
    {
        // Must come first: it may replace _levelConfig, whose Hp is used below, and it clears the
        // counts of the last play.
        base.Init();
        _left.Show(Match.GetMySelfInfo().sName, Faces.Own);
        _right.Show(Match.GetEnemyInfo().sName, Faces.Opponent);
        // The pot is the fee of both players.
        _txtGameMoney.Value = Utility.FormatGold(2 * Net.iOnePlayerFee);
        (PlayData.TotalBall, PlayData.TotalHp) = (_totalBall, _levelConfig.Hp);
        PlayData.TotalScore = StarScores.ScoreOf(_totalBall, _levelConfig.Hp);
        RefreshPvpUIBallList();
        RefrshAllBallHoleAsync();
        HideShotOperPannel();
    }

    protected override void OnBallIn(BallListener ball, PocketListener pocket)
    {
        // Refuses a ball reported twice in a round, which would be counted and rolled in twice.
        // OnRoundEnd clears the record, so the white ball can be potted again in a later round.
        if (!_ballPocketedRounds.TryAdd(ball.id, _roundCount + 1))
        {
            Log.Error($"ball in hole twice in one round ball num = {ball.id}");
            return;
        }

        GameController.LogEvent(AnalyticsEvent.Vexil_BallPocketedRound,
            ("UUID", PlayData.Uuid), ("BallId", ball.id), ("PocketId", pocket.pocketId), ("Round", _roundCount + 1));
        // The white ball is logged above but never joins the counts, the rows or the tray.
        if (ball.isWhiteBall())
        {
            _isWhiteBallIn = true;
            return;
        }

        _roundPockted++;
        _totalPocketed++;
        RefreshPvpUIBallList();
        _HoleBalls.RollIn(ball.id);
    }

    protected override async Task OnRoundEnd()
    {
        // ShotPanel has already raised _roundCount, so the round just played is included.
        WritePlayData();
        (_roundPockted, _isWhiteBallIn) = (0, false);
        _ballPocketedRounds.Clear();
        // The round is handed back only once the cue has returned. If the play layer is destroyed
        // meanwhile, the routine stops here.
        await ShowCueAppearAnim();
        HandRoundBack();
    }

    protected override void OnPullBegins() => Net.OnBeginDragPower();

    /// <summary>
    /// A false answer makes OnEndDragPower cancel the pull. It asks before it looks at the power,
    /// so a late release shows the tip even when the slider barely moved.
    /// </summary>
    protected override bool MayShoot()
    {
        if (!Match.IsTurnToMe() || !Match.IsAiming)
        {
            Net.ShowTipView(Localization.Get("Bat_ShotTimeOut"), LateTipSeconds);
            return false;
        }

        // A shot struck while the table is about to be restored would be played by the opponent's game alone.
        return Match.IsEnemyAi() || Net.IsInStepWithServer;
    }

    /// <summary>
    /// Shoot calls this with input already blocked, and before it posts the end of the drag.
    /// </summary>
    protected override void OnShot() => PvpNetMsgMgr.G_bIsRevHitBallMsg = false;

    protected override void OnBtnPause() => Net.ShowTipsDialogExitPvp();

    /// <summary>
    /// A side without a colour yet has an empty row; otherwise it lists the balls of its colour
    /// that are still on the table.
    /// </summary>
    private static List<int> BallsLeftTo(BatPlayerInfo side) => side.kvPlayerColor == KvBallcolorForPlayer.None
        ? []
        : [.. ObjectBalls.Where(ball => !ball.inHole && side.kvPlayerColor.Plays(ball.id)).Select(ball => ball.id)];

    private void SlideControls(string clip)
    {
        // Asking again for the current clip does nothing; replaying it would throw the controls
        // back to its start.
        if (_rootAni.CurrentClip != clip)
            _rootAni.Play(clip);
    }
}

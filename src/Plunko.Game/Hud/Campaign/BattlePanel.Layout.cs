/*
 * Builds the campaign panel's own widgets and keeps them in step with the level. TopLayout and
 * OnInit place them once, and the same widgets then serve one level after another, so ShowNewLevel
 * has to reset what they show. ShowProgress refreshes the rack and the score during play from the
 * counts that the round code keeps.
 */
using Plunko.Game.Battle;
using Plunko.Game.Look;
using Plunko.Game.Physics;

namespace Plunko.Game.Hud;

public sealed partial class BattlePanel
{
    private const float MiddleLeft = 190;
    /// <summary>
    /// The rack runs from 190 to 614; the score bar is 10 narrower and ends at 604.
    /// </summary>
    private const float MiddleWidth = 424;

    private readonly HitPoints _hpNode = Kit.Widget("HitPoints", 140, 60, new HitPoints());
    private readonly ScoreBar _scoreBar = Kit.Widget("Score", MiddleWidth - 10, 46, new ScoreBar());
    private readonly BallRack _rack = Kit.Widget("Rack", MiddleWidth, 54, new BallRack());
    private readonly LevelClock _clock = Kit.Widget("Clock", 104, 48, new LevelClock());
    private readonly Notice _notice = Kit.Widget("Notice", Notice.Width, 0, new Notice());
    private readonly Text _levelTitle = Kit.Number("Hud_Level", 32, 168).Tinted(Theme.Gold);
    private readonly Image _aimLineIcon = Kit.Icon("items/aim_line", 64);
    private Button _btnHint = null!;

    protected override RectNode TopLayout() =>
        Kit.Group(
            _levelTitle.Wide(168).TopLeft(10, 108),
            _rack.TopLeft(MiddleLeft, 102),
            _scoreBar.TopLeft(MiddleLeft, 28),
            _clock.TopRight(10, 105),
            _hpNode.TopLeft(30, 21));

    /// <summary>
    /// The click handler is attached here and not at each opening, since a cached panel would
    /// otherwise gather one more each time.
    /// </summary>
    protected override void OnInit()
    {
        _btnHint = Kit.Surface("Hint", Skins.RoundButton(Theme.Purple), 96, 96,
            Kit.Icon("icons/hint", 62).Pulsing(0.06f),
            Kit.Icon("icons/video", 44).BottomRight(-8, -10)).OnClick(OnBtnHint);
        RightArea.With(_btnHint.OnScreenAt(new Vector2(ControlPlaces.ColumnX, 292)));
        BottomArea.With(_aimLineIcon.OnScreenAt(new Vector2(588, ControlPlaces.Gear.Y)));

        // Apart from the rest of the panel, which a pocket's close-up hides at the very moment of a foul.
        Root.With(_notice.OnScreenAt(new Vector2(ControlPlaces.Table.Center.X, 930)));
    }

    /// <summary>
    /// SetLevelConditions must have run for this level, as the rack and the rule terms read
    /// _goalBalls and _totalBall. The rack is filled before ShowProgress marks balls on it.
    /// </summary>
    private void ShowNewLevel()
    {
        _levelTitle.SetParameter("index", Localization.Get(_levelConfig.Name));
        // UseAimLineItem switches the icon on, so items have to be used after this step.
        _aimLineIcon.Hidden();
        _btnHint.Node.Active = _isOneShot;
        _scoreBar.Reset(_starScores);
        _rack.Fill(_goalBalls);
        ShowProgress();
        _notice.Announce([.. RuleTerms()]);
    }

    /// <summary>
    /// The conditions are evaluated at the call, and the terms keep the order of the table. The
    /// ball rule leaves out the white ball: with 8 balls on the table, 7 goal balls give 7 &lt; 7
    /// and no term, while 5 give one.
    /// </summary>
    private IEnumerable<string> RuleTerms()
    {
        (bool Holds, string Term)[] rules =
        [
            (_isOneShot, "Hud_RuleOneShot"),
            (HasFixedOrder, "Hud_RuleOrder"),
            (_totalBall < Battle.ballMgr!.BallCount - 1, "Hud_RuleBalls"),
            (_levelConfig.ValidPockets.Count > 0, "Hud_RulePockets"),
            (_levelConfig.FoulGameLose == 1, "Hud_RuleNoFoul"),
            (_levelConfig.Time > 0, "Hud_RuleTime"),
        ];
        return rules.Where(rule => rule.Holds).Select(rule => rule.Term);
    }

    /// <summary>
    /// The score counts no hit points during play; HpFlyToScoreBar adds them after a win.
    /// </summary>
    private void ShowProgress()
    {
        // Goes first because it sets G_iNextBallId, which the rack reads next; that is -1 when no
        // order is fixed or no listed ball is left.
        OnNextBallIndexAdd();
        _rack.Show(_countedRounds.Keys, BattleController.G_iNextBallId);

        // A lesson gives no stars, so it has no score to show.
        if (_battleMode != BattleMode.Guide)
            _scoreBar.UpdateStarPercent(StarScores.ScoreOf(_totalPocketed, hp: 0), seconds: 0.2f);
    }

    /// <summary>
    /// Called from Count, so a fouled pot shows no points.
    /// </summary>
    private void ShowPoints(PocketListener pocket) =>
        Banners.Points(PlayLayer, Battle.WorldToScreenPos(pocket.holeCenter), (int)StarScores.BallScore);
}

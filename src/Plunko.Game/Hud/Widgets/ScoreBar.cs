/*
 * Shows a score as a number, a bar and up to three lit stars. Reset must come first, as it
 * supplies the thresholds that the other steps read. UpdateStarPercent then runs Show from the
 * score on display to the new one, and Show fills the bar and lights the stars passed.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Hud;

/// <summary>The score, on a bar that passes three stars.</summary>
public sealed class ScoreBar : Widget
{
    private const float StarSize = 62;

    /// <summary>How full the bar is at each star.</summary>
    private static readonly float[] _starPercents = [0.64f, 0.82f, 1];

    private readonly Image[] _stars = [.. _starPercents.Select(_ => Kit.Icon("icons/star", StarSize))];
    private ProgressBar _bar = null!;
    private StarScores _scores = null!;
    private float _shownScore;

    public void Reset(StarScores scores)
    {
        // A count still running would go on writing the old score over the reset bar.
        Node.KillTweens();
        _scores = scores;
        Array.ForEach(_stars, star => star.Hidden());
        Show(0);
    }

    /// <summary>Counts to the score, lighting each star on the way.</summary>
    public void UpdateStarPercent(float score, float seconds)
    {
        Node.KillTweens();
        Tween.To(Node, () => _shownScore, Show, score, seconds).SetEase(Ease.InSine);
    }

    public void LightStars(int count)
    {
        // Skips stars already lit, so Show can call this at every step and each star pops once.
        // Only Reset puts them out.
        foreach (var star in _stars.Take(count).Where(star => !star.Node.Active))
        {
            star.Node.Active = true;
            star.PopIn();
            Effects.Sparkle(star, radius: 120);
        }
    }

    /// <summary>The screen point up to which a score fills the bar.</summary>
    public Vector2 TipAt(float score) => RectNode.ScreenRect.At(new Vector2(FillAt(score), 0.5f));

    protected override void Awake()
    {
        var size = RectNode.Size;
        this.With(_bar = Kit.ProgressBar(size.X, size.Y, Theme.Amber));
        _bar.Label.InSize(Theme.BodySize).Fill(20, 0, size.X / 2, 0).Aligned(Align.Start);
        foreach (var (star, share) in _stars.Zip(_starPercents))
        {
            var socket = Kit.Icon("icons/star_empty", StarSize).With(Kit.Icon("icons/star", StarSize).Faded(0.25f), star);
            // Places are measured from the middle: on a bar 500 wide, the star at 0.82 stands at
            // 0.32 × 500 - 8 = 152.
            this.With(socket.At((share - 0.5f) * size.X - 8, 2));
        }
    }

    private void Show(float score)
    {
        (_shownScore, _bar.Value, _bar.Label.Value) = (score, FillAt(score), $"{MathF.Round(score)}");
        LightStars(_scores.Reached(score));
    }

    private float FillAt(float score)
    {
        // The number of stars reached is also the index of the next one. Between two stars the
        // fill is linear: with thresholds of 1000, 2000 and 3000, a score of 1500 lies halfway
        // from 0.64 to 0.82, at 0.73.
        int next = _scores.Reached(score);
        if (next == _starPercents.Length)
            return 1;

        var (fromScore, fromFill) = next == 0 ? (0, 0) : (_scores.Thresholds[next - 1], _starPercents[next - 1]);
        return float.Lerp(fromFill, _starPercents[next], (score - fromScore) / (_scores.Thresholds[next] - fromScore));
    }
}

namespace Plunko.Game.Hud;

/// <summary>The scores at which a level gives its stars, and its top score. Hit points from items do not raise them.</summary>
public sealed class StarScores
{
    public const float BallScore = 100;
    public const float HpScore = 150;

    private StarScores(IReadOnlyList<float> thresholds, float top) => (Thresholds, Top) = (thresholds, top);

    public IReadOnlyList<float> Thresholds { get; }

    public float Top { get; }

    /// <summary>The first star takes every ball and one hit point; the others a quarter and a half of the rest.</summary>
    public static StarScores CalculateStarScores(int balls, int hp)
    {
        float first = ScoreOf(balls, hp: 1);
        float top = ScoreOf(balls, hp);
        return new StarScores([first, first + (top - first) * 0.25f, first + (top - first) * 0.5f], top);
    }

    public static float ScoreOf(int balls, int hp) => BallScore * balls + HpScore * hp;

    /// <summary>How many of the thresholds the score reaches.</summary>
    public int Reached(float score) => Thresholds.Count(threshold => score >= threshold);

    /// <summary>What a win with that score is worth: never less than one star.</summary>
    public (bool IsAllCombo, int Star) Rate(float score) => (score >= Top, Math.Max(1, Reached(score)));
}

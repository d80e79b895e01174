namespace Plunko.Game.Match;

/// <summary>The rating that the game keeps of its player.</summary>
public static class EloRating
{
    private const double MostAtStake = 32;

    /// <summary>A lead of this many points makes a win ten times as likely as a loss.</summary>
    private const double TenfoldLead = 400;

    private const float RobotHandicap = -0.05f;

    /// <summary>The points that a match adds or takes.</summary>
    public static int EloCompGradeIntegral(int myIntegral, int enemyIntegral, bool isWin)
    {
        double expected = 1 / (1 + Math.Pow(10, (enemyIntegral - myIntegral) / TenfoldLead));
        return (int)Math.Round(MostAtStake * ((isWin ? 1 : 0) - expected), MidpointRounding.ToEven);
    }

    public static float OfRobotAgainst(float own) => MathF.Round(own + own * RobotHandicap, MidpointRounding.ToEven);
}

namespace Plunko.Game.Match;

/// <summary>One side of a match.</summary>
public sealed class BatPlayerInfo
{
    public string iId { get; set; } = "";

    public string sName { get; set; } = "";

    public KvBallcolorForPlayer kvPlayerColor { get; set; }

    /// <summary>The rating when the match began.</summary>
    public float fEloScore { get; set; }

    public bool isSelf { get; init; }
}

namespace Plunko.Game.Match;

/// <summary>A side's group: Full is balls 1 to 7, Half is 9 to 15.</summary>
public enum KvBallcolorForPlayer
{
    None,
    Full,
    Half,
}

namespace Plunko.Game.Match;

/// <summary>How far a match has come. The numbers are stored.</summary>
public enum MatchProgress
{
    None,
    Prepared,
    Playing,
}

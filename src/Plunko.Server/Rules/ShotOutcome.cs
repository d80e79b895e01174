namespace Plunko.Server;

/// <summary>How the match goes on for the shooter.</summary>
public enum ShotOutcome
{
    ShootsAgain,
    TurnPasses,
    Wins,
    Loses,
}

namespace Plunko.Dev.Matches;

/// <summary>What interrupts a match.</summary>
public enum Mishap
{
    None,
    Drop,
    Minimise,
    Restart,
}

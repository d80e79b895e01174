namespace Plunko.Game.Match;

/// <summary>Whether a row of the stake list can be played.</summary>
public enum LockState
{
    Lock,
    Unlock,
    ComingSoon,
}

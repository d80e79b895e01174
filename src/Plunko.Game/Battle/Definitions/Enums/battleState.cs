namespace Plunko.Game.Battle;

/// <summary>Whether a battle is being played, being replayed, or not yet set up.</summary>
public enum battleState
{
    None,
    Run,
    Replay,
}

namespace Plunko.Game.Battle;

/// <summary>Whether the shot simulator serves the level editor or a battle.</summary>
public enum RTState
{
    Editor,
    Run,
}

namespace Plunko.Game.Battle;

/// <summary>The two sides of a match.</summary>
public enum PlayerRole
{
    Self,
    Other,
}

namespace Plunko.Game.Battle;

/// <summary>Campaign or match.</summary>
public enum PlayerMode
{
    PassLevel,
    PVP,
}

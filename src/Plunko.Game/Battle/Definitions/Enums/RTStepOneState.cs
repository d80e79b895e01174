namespace Plunko.Game.Battle;

/// <summary>How one simulated step of a ball ended.</summary>
public enum RTStepOneState
{
    None,
    InterSect,
    Through,
    Sleep,
}

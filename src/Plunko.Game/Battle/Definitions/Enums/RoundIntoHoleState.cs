namespace Plunko.Game.Battle;

/// <summary>The class of a potting shot, by which highlights are sorted.</summary>
public enum RoundIntoHoleState
{
    None,
    MoreBall,
    Transfer,
    Rebound,
    Trick,
    Normal,
}

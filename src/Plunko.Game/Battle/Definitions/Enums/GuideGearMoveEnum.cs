namespace Plunko.Game.Battle;

/// <summary>The direction in which the guide's hand moves.</summary>
public enum GuideGearMoveEnum
{
    Left,
    Right,
    Up,
    Down,
}

namespace Plunko.Game.Battle;

/// <summary>Top spin or back spin.</summary>
public enum UpDownRotateEnum
{
    None,
    Up,
    Down,
}

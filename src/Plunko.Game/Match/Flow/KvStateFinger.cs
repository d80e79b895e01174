namespace Plunko.Game.Match;

/// <summary>A step of placing the ball in hand.</summary>
public enum KvStateFinger
{
    None,
    Down,
    Drag,
    Up,
    ForSetPos,
}

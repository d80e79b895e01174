namespace Plunko.Game.Battle;

/// <summary>The stages of a potted ball's drop.</summary>
public enum IntoHoleState
{
    None,
    InHole,
    DropBothHit,
    DropBackHit,
    ToEnd,
}

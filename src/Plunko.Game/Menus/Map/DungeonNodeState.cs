namespace Plunko.Game.Menus;

/// <summary>How a level looks on the map.</summary>
public enum DungeonNodeState
{
    /// <summary>Locked.</summary>
    Undef,
    Opened,
    Stared,

    /// <summary>Won in one unbroken combo.</summary>
    Crowned,
}

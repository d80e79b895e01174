namespace Plunko.Game.Framework;

/// <summary>The player tables. A value's name is its key in the store, so it must not be renamed.</summary>
public enum Tables
{
    User,
    Dungeon,
    Bag,
    Chest,
}

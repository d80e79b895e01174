namespace Plunko.Game.Framework;

/// <summary>The stages of a chest in a slot. The numbers are stored.</summary>
public enum PvpChestState
{
    Owned = 0,
    Counting = 1,
    Available = 2,
}

namespace Plunko.Game.Match;

/// <summary>What a chest slot shows.</summary>
public enum PvpChestItemState
{
    Empty,
    Owned,
    Counting,
    Available,
}

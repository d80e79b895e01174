namespace Plunko.Game.Framework;

/// <summary>An amount of one item that a chest gives.</summary>
public readonly record struct Reward(int ItemId, int Amount);

namespace Plunko.Game.Framework;

/// <summary>The item ids that rules know by name, and where the ranges of fragments and cues begin.</summary>
public static class ItemId
{
    public const int Hp = 1;
    public const int Hand = 2;
    public const int AimLine = 3;
    public const int Gold = 100;
    public const int FirstFragment = 200;
    public const int FirstCue = 1000;

    /// <summary>The items that can be taken into a level.</summary>
    public static IReadOnlyList<int> BattleItems { get; } = [Hp, Hand, AimLine];
}

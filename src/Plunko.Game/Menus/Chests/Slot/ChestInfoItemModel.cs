namespace Plunko.Game.Menus;

/// <summary>What a chest gives of one kind: gold between two amounts, or so many fragments of a cue.</summary>
public readonly record struct ChestInfoItemModel(int ItemType, int MinGold = 0, int MaxGold = 0, int FragmentAmount = 0)
{
    public const int GoldType = 1;
    public const int FragmentType = 2;
}

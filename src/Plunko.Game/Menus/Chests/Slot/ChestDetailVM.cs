using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>A chest, and the item ids of the fragments that it may hold.</summary>
public sealed class ChestDetailVM(int chestId, IReadOnlyList<int> dropFragments) : ViewModel
{
    public int ChestId => chestId;

    public IReadOnlyList<int> DropFragments => dropFragments;
}

using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The slot that the chest dialog is about.</summary>
public sealed class ChestInfoVM(int posId, PvpChestData chestData) : ViewModel
{
    public int PosId => posId;

    public PvpChestData ChestData => chestData;
}

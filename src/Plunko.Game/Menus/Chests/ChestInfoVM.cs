using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The view model of a chest slot's dialog.</summary>
public sealed class ChestInfoVM(int posId, PvpChestData chestData) : ViewModel
{
    public int PosId => posId;

    public PvpChestData ChestData => chestData;
}

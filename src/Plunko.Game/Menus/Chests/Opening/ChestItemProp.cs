using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The player's stock of an item, counted up by what the chest gave.</summary>
public sealed class ChestItemProp : ChestItemTotal
{
    protected override int TotalOf(int itemId) => DataBase.Bag.AmountOf(itemId);
}

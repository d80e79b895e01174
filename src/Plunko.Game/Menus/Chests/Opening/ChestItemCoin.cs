using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The player's gold, counted up by what the chest gave.</summary>
public sealed class ChestItemCoin : ChestItemTotal
{
    protected override int TotalOf(int itemId) => DataBase.User.Gold;
}

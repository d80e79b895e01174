namespace Plunko.Game.Menus;

/// <summary>What a press on an item's slot will do.</summary>
public enum ItemUseNodeState
{
    Undef,
    CanUse,
    Selected,
    Buy,
    WatchAd,
}

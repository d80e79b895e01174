namespace Plunko.Game.Menus;

/// <summary>Which flight of coins the gain overlay plays.</summary>
public enum ResourceType
{
    Gold,
    Gold_MatchUI,
    Gold_PvpResultUILeft,
    Gold_PvpResultUIRight,
}

namespace Plunko.Game.Framework;

/// <summary>What opening a popup does to the popups that are present.</summary>
public enum OpenBehaviour
{
    Undefined,
    HideOtherPopups,
}

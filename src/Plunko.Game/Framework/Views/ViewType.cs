namespace Plunko.Game.Framework;

/// <summary>The layer that a view is drawn in: popups cover panels.</summary>
public enum ViewType
{
    Undefined,
    Panel,
    Popup,
}

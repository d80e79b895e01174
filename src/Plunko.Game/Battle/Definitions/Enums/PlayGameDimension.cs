namespace Plunko.Game.Battle;

/// <summary>Whether the table is a flat picture or a model that close-up cameras can look at.</summary>
public enum PlayGameDimension
{
    Game2D,
    Game3D,
}

namespace Plunko.Game.Menus;

/// <summary>The audiences of push notifications. A player's group only ever rises.</summary>
public static class PlayerGroup
{
    public const int New = 1;

    /// <summary>Installed the game two days ago or more.</summary>
    public const int Settled = 2;

    /// <summary>Has passed <see cref="VeteranLevel"/>.</summary>
    public const int Veteran = 3;

    public const int VeteranLevel = Framework.LevelIds.Origin + 50;
}

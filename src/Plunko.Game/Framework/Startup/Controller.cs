/*
 * Holds the controllers in static properties, null until GameLauncher's bootstrap calls
 * Initialize.
 */
using Plunko.Game.Match;

namespace Plunko.Game.Framework;

/// <summary>The controllers, created once at start-up.</summary>
public static class Controller
{
    public static GameController Game { get; private set; } = null!;

    public static UIController UI { get; private set; } = null!;

    public static NetworkController Network { get; private set; } = null!;

    public static void Initialize()
    {
        // The constructor subscribes to the event bus, so a second call would subscribe a second
        // controller.
        Game = new GameController();
        UI = new UIController();
        Network = new NetworkController();
    }
}

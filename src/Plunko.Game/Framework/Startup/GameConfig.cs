namespace Plunko.Game.Framework;

/// <summary>The settings that the host hands to the game.</summary>
public sealed class GameConfig
{
    /// <summary>The remote configuration's defaults, a file of the content folder; one of the same name in the data folder overrides them.</summary>
    public const string RemoteConfig = "remote-config.json";

    /// <summary>The settings of the game under way, handed over as it starts.</summary>
    public static GameConfig Instance { get; internal set; } = new();

    /// <summary>The base URL of the asset host; without one there is nothing to patch.</summary>
    public Uri? AssetUrl { get; init; }

    /// <summary>
    /// Yields the base URL of the server list. It is asked only when a connection is wanted, so a host may start a server
    /// of its own then. Without it no match server can be reached.
    /// </summary>
    public Func<Task<Uri>>? ServerList { get; init; }

    /// <summary>
    /// Compiles the game's code on spare processors behind the start-up screen, so that no first screen or stroke stalls.
    /// A player's game wants it; a test process that starts hundreds of short games would pay for it in each of them.
    /// </summary>
    public bool CompilesAhead { get; init; }

    /// <summary>
    /// Told, once and on the main thread, why the start cannot go on: one line for the player. The host should end
    /// with it, rather than show a window in which nothing will ever appear.
    /// </summary>
    public Action<string> CannotGoOn { get; init; } = _ => { };

    /// <summary>The server list's access token. A secret: never log it.</summary>
    public string ServerToken { get; init; } = "";
}

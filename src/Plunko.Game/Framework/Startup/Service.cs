/*
 * Holds the services in static properties, null until GameLauncher's bootstrap calls Initialize,
 * just before it creates the controllers.
 */
namespace Plunko.Game.Framework;

/// <summary>The services, created once at start-up.</summary>
public static class Service
{
    public static LoadService Loader { get; private set; } = null!;

    public static StorageService Storage { get; private set; } = null!;

    public static AssetService Asset { get; private set; } = null!;

    public static NetworkService Network { get; private set; } = null!;

    public static void Initialize()
    {
        Loader = new LoadService();
        Storage = new StorageService();
        // Not ready on construction: the bootstrap awaits its Initialize before it loads the
        // configuration tables.
        Asset = new AssetService();
        Network = new NetworkService();
    }
}

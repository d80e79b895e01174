namespace Plunko.Game.Framework;

/// <summary>The game's entry point, the same for every host.</summary>
public static class PlunkoGame
{
    /// <summary>Creates the boot scene, as the boot step of <see cref="GameLoop.Start"/>. The first frame does the rest.</summary>
    public static void Start(GameConfig gameConfig, IDeviceServices device)
    {
        GameConfig.Instance = gameConfig;
        Constants.AssetUrl = gameConfig.AssetUrl?.AbsoluteUri.TrimEnd('/') ?? "";
        DeviceServices.Current = device;
        GameAssets.Register();

        new Canvas(nameof(UIRoot)) { IsPersistent = true }.Add<UIRoot>();
        var launcher = new Node(nameof(GameLauncher)) { IsPersistent = true };
        launcher.Add<GameLauncher>();
        launcher.Add<FPSShow>();
    }
}

namespace Plunko.Game.Framework;

/// <summary>The game's entry point, the same for every host.</summary>
public static class PlunkoGame
{
    public static GameOptions Options { get; private set; } = new();

    /// <summary>Creates the boot scene, as the boot step of <see cref="GameLoop.Start"/>. The first frame does the rest.</summary>
    public static void Start(GameOptions options, IDeviceServices device)
    {
        Options = options;
        Constants.AssetUrl = options.AssetUrl?.AbsoluteUri.TrimEnd('/') ?? "";
        DeviceServices.Current = device;
        GameAssets.Register();

        new Canvas(nameof(UIRoot)) { IsPersistent = true }.Add<UIRoot>();
        var launcher = new Node(nameof(GameLauncher)) { IsPersistent = true };
        launcher.Add<GameLauncher>();
        launcher.Add<FPSShow>();
    }
}

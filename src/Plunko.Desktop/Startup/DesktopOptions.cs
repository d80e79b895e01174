namespace Plunko.Desktop;

/// <summary>What the command line asked for. Without a server list the game runs a server of its own.</summary>
public sealed record DesktopOptions(string DataFolder, Uri? AssetUrl, Uri? ServerList);

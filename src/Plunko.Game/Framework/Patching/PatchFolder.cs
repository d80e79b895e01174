namespace Plunko.Game.Framework;

/// <summary>Turns the paths that an asset host chooses into files, and keeps them inside the patch folder.</summary>
internal static class PatchFolder
{
    /// <summary>The file of a path below the folder, or null with a logged error when the path would leave it.</summary>
    public static string? FileOf(string path) => SafePath.Inside(Constants.PatchDir, path.TrimStart('/')) ?? Refuse(path);

    /// <summary>The file of a listed asset, or null with a logged error.</summary>
    public static string? FileOf(AssetItemModel item)
    {
        // The path is also appended to the host's URL, where anything but a leading slash could name another host.
        if (item.path is not ['/', ..])
            return Refuse(item.path);

        string? file = FileOf(item.path);
        bool isThePatchList = string.Equals(file, FileOf(AssetLists.ListFile), StringComparison.OrdinalIgnoreCase);
        return isThePatchList ? Refuse(item.path) : file;
    }

    private static string? Refuse(string? path)
    {
        Log.Error($"AssetService, refused a path that is no asset inside the patch folder, path = {path}");
        return null;
    }
}

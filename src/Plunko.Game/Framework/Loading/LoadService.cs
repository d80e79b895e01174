namespace Plunko.Game.Framework;

/// <summary>Loads shipped and patched assets by id. Whatever is missing or cannot be read yields null.</summary>
/// <remarks>
/// Nothing is held on to, so a scene change has nothing to release here. A patch is whatever the asset host sent, so
/// one that is too large, no regular file or unreadable is logged and counts as missing: the shipped asset stands in.
/// </remarks>
public sealed class LoadService
{
    public string? LoadString(string assetIdOrPath, AssetLoadType type) =>
        Locate(assetIdOrPath, type) is { } file ? Read(file, RegularFile.ReadAllText) : null;

    public Task<string?> LoadStringAsync(string assetIdOrPath, AssetLoadType type) => Task.FromResult(LoadString(assetIdOrPath, type));

    public Task<byte[]?> LoadBytesAsync(string assetIdOrPath, AssetLoadType type) => Task.FromResult(
        type != AssetLoadType.Remote && Locate(assetIdOrPath, type) is { } file ? Read(file, RegularFile.ReadAllBytes) : null);

    /// <summary>A map or a table file that is shipped, patched, or listed by the asset host to be fetched when wanted.</summary>
    public bool CanHave(string assetId) =>
        Locate(assetId, AssetLoadType.LatestLocal) != null || Service.Asset.GetRemoteVersion(assetId) != null;

    public Task<AudioClip?> LoadAudioClipAsync(string assetIdOrPath, AssetLoadType type) =>
        Task.FromResult(type switch
        {
            AssetLoadType.Local => Assets.LoadAudio(assetIdOrPath),
            AssetLoadType.Patch => Open(PatchFile(assetIdOrPath)),
            AssetLoadType.LatestLocal => Open(NewerPatchFile(assetIdOrPath)) ?? Assets.LoadAudio(assetIdOrPath),
            _ => null,
        });

    private static T? Read<T>(string file, Func<string, long, T> read) where T : class
    {
        try
        {
            return read(file, RegularFile.DefaultMaxBytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"LoadService, cannot read {file}: {failure.Message}");
            return null;
        }
    }

    private static string? Locate(string key, AssetLoadType type) => type switch
    {
        AssetLoadType.Local => ShippedFile(key),
        AssetLoadType.Patch => PatchFile(key),
        AssetLoadType.Remote => Existing(SafePath.Inside(Constants.RemoteDir, key)),
        AssetLoadType.LatestLocal => NewerPatchFile(key) ?? ShippedFile(key),
        _ => null,
    };

    /// <summary>An id is a file's bare name: a table, a level map, a table file or the asset list.</summary>
    private static string? ShippedFile(string assetId)
    {
        string[] places = [$"tables/{assetId}.json", $"levels/{assetId}.txt", $"levels/{assetId}.json", $"{assetId}.json"];
        return places.Select(place => SafePath.Inside(Host.Current.ContentFolder, place)).FirstOrDefault(File.Exists);
    }

    private static string? NewerPatchFile(string assetId) =>
        Service.Asset.HasPatchUpdate(assetId) ? PatchFile(Service.Asset.GetPatchVersion(assetId)!.path) : null;

    private static string? PatchFile(string path) => Existing(PatchFolder.FileOf(path));

    private static string? Existing(string? file) => File.Exists(file) ? file : null;

    private static AudioClip? Open(string? file) => file == null ? null : AudioClip.Open(file);
}

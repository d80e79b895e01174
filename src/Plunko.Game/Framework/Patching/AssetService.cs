namespace Plunko.Game.Framework;

/// <summary>Knows which version of each asset shipped, is patched and is on the asset host.</summary>
public sealed partial class AssetService
{
    private const long NoVersion = -1;

    private readonly Dictionary<string, AssetItemModel> localVersions = [];
    private readonly Dictionary<string, AssetItemModel> patchVersions = [];
    private readonly Dictionary<string, AssetItemModel> remoteVersions = [];

    /// <summary>For this run: the version of each asset whose download was refused, by its rules or for its size.</summary>
    private readonly Dictionary<string, long> refusedVersions = [];

    /// <summary>How many fetches of single assets have failed in this run, without an answer or with one of no use.</summary>
    private int failedFetches;

    public async Task Initialize()
    {
        if (await ReadList(Constants.ManifestFile, AssetLoadType.Local) is { } shipped)
            Fill(localVersions, shipped);
        else
            Log.Warning("AssetService, LoadLocalManifest file is not existed or is empty");

        Fill(patchVersions, Storable(await ReadList(AssetLists.ListFile, AssetLoadType.Patch)));
        Fill(remoteVersions, Storable(await ReadList(AssetLists.ListFile, AssetLoadType.Remote)));
    }

    /// <summary>The host has a newer version than both the shipped one and the patch.</summary>
    public bool HasRemoteUpdate(string assetId) =>
        VersionIn(remoteVersions, assetId) > Math.Max(VersionIn(localVersions, assetId), VersionIn(patchVersions, assetId));

    /// <summary>There is a patch that is newer than the shipped version.</summary>
    public bool HasPatchUpdate(string assetId) =>
        GetPatchVersion(assetId) is { } patch && patch.version > VersionIn(localVersions, assetId);

    public AssetItemModel? GetPatchVersion(string assetId) => patchVersions.GetValueOrDefault(assetId);

    public AssetItemModel? GetRemoteVersion(string assetId) => remoteVersions.GetValueOrDefault(assetId);

    /// <summary>The host's version of the asset has been refused in this run, so that nothing newer can come in it.</summary>
    public bool IsRefused(string assetId) =>
        GetRemoteVersion(assetId) is { } item && refusedVersions.TryGetValue(assetId, out long refused) && refused == item.version;

    private static long VersionIn(Dictionary<string, AssetItemModel> versions, string assetId) =>
        versions.GetValueOrDefault(assetId)?.version ?? NoVersion;

    private static async Task<List<AssetItemModel>?> ReadList(string key, AssetLoadType type) =>
        AssetLists.ReadItems(await Service.Loader.LoadStringAsync(key, type));

    // Refused items are dropped as the list is read, so that one of them cannot hold up the others' batch.
    private static IEnumerable<AssetItemModel> Storable(List<AssetItemModel>? items) =>
        items?.Where(item => PatchFolder.FileOf(item) != null) ?? [];

    private static void Fill(Dictionary<string, AssetItemModel> versions, IEnumerable<AssetItemModel> items)
    {
        versions.Clear();
        foreach (var item in items)
            versions[item.name] = item;
    }
}

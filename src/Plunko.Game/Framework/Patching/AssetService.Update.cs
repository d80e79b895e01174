namespace Plunko.Game.Framework;

// Fetching from the asset host.
public sealed partial class AssetService
{
    private static bool HasHost => Constants.AssetUrl.Length > 0;

    /// <summary>Refreshes the host's list when it has changed, then patches the tables that are behind it.</summary>
    public async Task CheckUpdate()
    {
        if (!HasHost)
            return;

        if (await FetchNewerStamp() is { } stamp && !await FetchList(stamp))
            return;

        await UpdatePatchAssets();
    }

    /// <summary>Fetches one asset, a level map for instance, and stores it as a patch.</summary>
    /// <param name="faultsOf">What keeps the fetched text from replacing the copy at hand; nothing keeps it when absent.</param>
    public async Task<bool> DownloadAsset(string assetId, Func<string, Task<List<string>>>? faultsOf = null)
    {
        // The host sends the same bytes for the same version, so a refused one is not fetched again until the list changes.
        if (Downloadable(assetId) is not { } item || IsRefused(assetId))
            return false;

        // Neither one that failed in the entry nor one whose entry is out of time is asked for: each fails again at once.
        double? timeLeft = EntryTimeLeft();
        var answer = timeLeft <= 0 || HasFailedInEntry(assetId)
            ? HttpAnswer.None
            : await FetchItem(item, nameof(DownloadAsset), timeLeft);
        if (answer.OkBody is not { } body)
        {
            if (answer.IsTooLarge)
                Refuse(item, $"the answer is larger than {BodyLimits.Of(item)} bytes");
            else
                Failed(assetId);
            return false;
        }

        int failuresBefore = failedFetches;
        if (faultsOf != null && await faultsOf(TextOf(body)!) is [_, ..] faults)
        {
            // Laid on a file that did not come, such as the table file that a map names, it may be sound: it is asked for
            // again as one that failed is, and not refused for the run.
            if (failedFetches != failuresBefore)
            {
                Log.Info($"AssetService, {assetId} is not stored, since what it was checked on did not come: {string.Join("; ", faults)}");
                Failed(assetId);
            }
            else
            {
                Refuse(item, string.Join("; ", faults));
            }

            return false;
        }

        return SavePatchAssets([(item, body)]);
    }

    private void Failed(string assetId)
    {
        failedFetches++;
        FailedInEntry(assetId);
    }

    private void Refuse(AssetItemModel item, string why)
    {
        Log.Error($"AssetService, refused the download of {item.name}: {why}");
        refusedVersions[item.name] = item.version;
    }

    /// <summary>Streams one asset to its patch file, resuming an earlier try.</summary>
    public void DownloadAsset(string assetId, ResponseDelegate onCompleted, DownloadProgressDelegate? onProgress)
    {
        if (Downloadable(assetId) is not { } item)
        {
            HttpAnswer.None.Tell(onCompleted);
            return;
        }

        string url = Constants.AssetUrl + item.path;
        Service.Network.DownloadAsset(url, PatchFolder.FileOf(item)!, item.version, BodyLimits.Of(item), Finish, onProgress);

        void Finish(byte[]? body, int status, bool isSuccess, string from)
        {
            if (status is Constants.HttpResponseOk or Constants.HttpResponseOkPartial)
                isSuccess = RecordPatches([item]);
            onCompleted(body, status, isSuccess, from);
        }
    }

    private AssetItemModel? Downloadable(string assetId)
    {
        var item = GetRemoteVersion(assetId);
        if (item == null)
            Log.Error($"AssetService, DownloadAsset of an asset that the host does not list, assetId = {assetId}");
        return HasHost ? item : null;
    }

    private async Task<byte[]?> FetchNewerStamp()
    {
        byte[]? body = (await Fetch("/" + AssetLists.StampFile, BodyLimits.AssetList)).OkBody;

        // Without the list it stands for, the stored stamp would keep that list from being fetched again.
        long? stored = remoteVersions.Count == 0
            ? null
            : AssetLists.ReadStamp(await Service.Loader.LoadStringAsync(AssetLists.StampFile, AssetLoadType.Remote));
        return AssetLists.ReadStamp(TextOf(body)) > (stored ?? 0) ? body : null;
    }

    private async Task<bool> FetchList(byte[] stamp)
    {
        byte[]? body = (await Fetch("/" + AssetLists.ListFile, BodyLimits.AssetList)).OkBody;
        if (body == null || AssetLists.ReadItems(TextOf(body)) is not { } items)
            return false;

        Fill(remoteVersions, Storable(items));
        return Write(Constants.RemoteDir + AssetLists.ListFile, body) && Write(Constants.RemoteDir + AssetLists.StampFile, stamp);
    }

    /// <summary>
    /// All or nothing, since tables refer to each other's rows; the next start tries a failed batch again. Each table is held
    /// to the rules of its load before anything is written, so that a broken one cannot take the place of a sound patch.
    /// </summary>
    /// <remarks>
    /// A refused table keeps back the whole batch, as one that did not come does. The others were made to go with its rows,
    /// such as the items that a chest gives or the chests that a match drops, and no rule weighs those across tables: stored
    /// beside the copy that stays in play, they would meet rows that nobody has put them with. Nothing of the batch is
    /// asked for again in the run; the next start asks, since the host may have mended it by then.
    /// </remarks>
    private async Task UpdatePatchAssets()
    {
        var patchingAssets = remoteVersions.Values
            .Where(item => item.type == Constants.AssetTypeExcel && HasRemoteUpdate(item.name))
            .ToList();
        if (patchingAssets.Exists(item => IsRefused(item.name)))
            return;

        var bodies = await Task.WhenAll(patchingAssets.Select(async item => (await FetchItem(item, "UpdateAssets")).OkBody));
        if (bodies.Length == 0 || bodies.Any(body => body == null))
            return;

        List<(AssetItemModel Item, byte[] Body)> batch = [.. patchingAssets.Zip(bodies.OfType<byte[]>())];
        var faults = await Config.FaultsOfPatches(batch.ConvertAll(patch => (patch.Item.name, TextOf(patch.Body)!)));
        if (faults.Count > 0)
        {
            foreach (var item in patchingAssets.Where(item => faults.ContainsKey(item.name)))
                Refuse(item, string.Join("; ", faults[item.name]));
            if (patchingAssets.FindAll(item => !faults.ContainsKey(item.name)) is [_, ..] keptBack)
            {
                string names = string.Join(", ", keptBack.Select(item => item.name));
                Log.Info($"AssetService, UpdateAssets stores none of {names} either, since they go with a refused table");
            }
            return;
        }

        if (SavePatchAssets(batch))
            EventBus.Send(BusEventName.AssetsUpdated, patchingAssets.ConvertAll(item => item.name));
    }

    private bool SavePatchAssets(List<(AssetItemModel Item, byte[] Body)> batch)
    {
        foreach (var (item, body) in batch)
        {
            Log.Info("AssetService, saveAsset assetId = " + item.name);
            if (!Write(PatchFolder.FileOf(item)!, body))
                return false;
        }

        return RecordPatches(batch.ConvertAll(patch => patch.Item));
    }

    private bool RecordPatches(List<AssetItemModel> items)
    {
        foreach (var item in items)
            patchVersions[item.name] = item;
        return Write(Constants.PatchDir + AssetLists.ListFile, AssetLists.WriteItems(patchVersions.Values));
    }

    private static async Task<HttpAnswer> FetchItem(AssetItemModel item, string operation, double? withinSeconds = null)
    {
        var answer = await Fetch(item.path, BodyLimits.Of(item), withinSeconds);
        if (answer.OkBody == null)
            Log.Info($"AssetService, {operation} failed, code = {answer.StatusCode}, assetId = {answer.Url}");
        return answer;
    }

    private static Task<HttpAnswer> Fetch(string path, long maxBytes, double? withinSeconds = null) =>
        Service.Network.GetAsync(Constants.AssetUrl + path, maxBytes, withinSeconds);

    /// <summary>Read as the loader reads the stored file, so that a checked asset reads back the same.</summary>
    private static string? TextOf(byte[]? body) => body == null ? null : RegularFile.TextOf(body);

    private static bool Write(string file, byte[] content)
    {
        try
        {
            AtomicFile.WriteAllBytes(file, content);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"AssetService, cannot write {file}: {failure.Message}");
            return false;
        }
    }
}

/*
 * Retain takes the oldest parked item of a path, or creates one from its asset, and then calls
 * OnTaken; Release queues the item again and calls OnParked. Items that are out are not tracked,
 * so Clear discards the parked ones alone. Subclasses decide how an item is made, parked and
 * destroyed.
 */
namespace Plunko.Game.Framework;

/// <summary>Parked things by the address of the asset they were made from, handed out oldest first.</summary>
public abstract class ObjectPoolBase<TItem, TAsset> : IPool where TItem : class where TAsset : class
{
    private readonly Dictionary<string, Queue<TItem>> _objectMap = [];
    private readonly AssetPool<TAsset> _assetPool = new();

    /// <summary>A parked or a new item; null when there is no asset at the address.</summary>
    public async Task<TItem?> Retain(string path)
    {
        // The queue is added before any item exists, because Release accepts only a path that has
        // one.
        _objectMap.TryAdd(path, []);
        if (!_objectMap[path].TryDequeue(out var item))
        {
            if (await _assetPool.Retain(path) is not { } asset)
                return null;
            item = Create(path, asset);
        }

        OnTaken(item);
        return item;
    }

    public void Release(string path, TItem item)
    {
        // Clear forgets the paths, so an item that comes back before its path is retained again is
        // neither parked nor discarded.
        if (!_objectMap.TryGetValue(path, out var parked))
        {
            Log.Warning("ObjectPool Release unknown path=" + path);
            return;
        }

        parked.Enqueue(item);
        OnParked(item);
    }

    public void Preload(string path) => RetainAndRelease(path).Forget();

    public void Clear()
    {
        foreach (var item in _objectMap.Values.SelectMany(parked => parked))
            Discard(item);
        _objectMap.Clear();
        _assetPool.Clear();
    }

    protected abstract TItem Create(string path, TAsset asset);

    protected virtual void OnTaken(TItem item)
    {
    }

    protected abstract void OnParked(TItem item);

    protected abstract void Discard(TItem item);

    private async Task RetainAndRelease(string path)
    {
        if (await Retain(path) is { } item)
            Release(path, item);
    }
}

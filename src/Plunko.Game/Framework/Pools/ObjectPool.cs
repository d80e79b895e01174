namespace Plunko.Game.Framework;

/// <summary>A pool of prefab instances. A retained one is still under the pool's root: the caller places it.</summary>
public sealed class ObjectPool(Node root) : ObjectPoolBase<Node, Prefab>
{
    protected override Node Create(string path, Prefab asset) => asset.Instantiate(root);

    protected override void OnParked(Node item) => item.SetParent(root);

    protected override void Discard(Node item) => item.Destroy();
}

/// <summary>A pool of items that look after their own coming and going.</summary>
public sealed class ObjectPool<TPoolItem, TAsset> : ObjectPoolBase<TPoolItem, TAsset>
    where TPoolItem : class, IPoolItem<TAsset>, new()
    where TAsset : class
{
    public void Release(TPoolItem item) => Release(item.Path, item);

    protected override TPoolItem Create(string path, TAsset asset)
    {
        var item = new TPoolItem();
        item.OnInit(path, asset);
        return item;
    }

    protected override void OnTaken(TPoolItem item) => item.OnPopFromPool();

    protected override void OnParked(TPoolItem item) => item.OnPushToPool();

    protected override void Discard(TPoolItem item) => item.OnUnInit();
}

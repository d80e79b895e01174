/*
 * Each pool made here is registered in a list, so that Clear can empty them all. The manager's own
 * node is the root under which an ObjectPool keeps its instances. That node is created on first
 * use, is persistent and lies far from the origin.
 */
namespace Plunko.Game.Framework;

/// <summary>Hands out pools and holds what they park, out of sight. An owner removes its pool when it closes.</summary>
public sealed class PoolManager : Component
{
    private static readonly Vector3 OutOfSight = new(9999);
    private static PoolManager? instance;

    private readonly List<IPool> _pools = [];
    private ObjectPool? _defaultPool;

    public static PoolManager Instance =>
        instance ??= new Node("PoolManager") { IsPersistent = true, LocalPosition = OutOfSight }.Add<PoolManager>();

    public ObjectPool DefaultPool => _defaultPool ??= GetObjectPool();

    public ObjectPool GetObjectPool() => Register(new ObjectPool(Node));

    public ObjectPool<TPoolItem, TAsset> GetObjectPool<TPoolItem, TAsset>()
        where TPoolItem : class, IPoolItem<TAsset>, new()
        where TAsset : class => Register(new ObjectPool<TPoolItem, TAsset>());

    public AssetPool<TAsset> GetAssetPool<TAsset>() where TAsset : class => Register(new AssetPool<TAsset>());

    public void RemovePool(IPool pool)
    {
        pool.Clear();
        _pools.Remove(pool);
    }

    public void Clear()
    {
        _pools.ForEach(pool => pool.Clear());
        _pools.Clear();
        // The list no longer holds the default pool, so its next use has to create and register a
        // new one.
        _defaultPool = null;
    }

    private T Register<T>(T pool) where T : IPool
    {
        _pools.Add(pool);
        return pool;
    }
}

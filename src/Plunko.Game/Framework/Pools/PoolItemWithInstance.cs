/*
 * OnInit must run first, as it sets Path and creates the instance under the pool manager's node,
 * where parking returns it and from where OnUnInit destroys it.
 */
namespace Plunko.Game.Framework;

/// <summary>A pooled item that owns one instance of its prefab.</summary>
public class PoolItemWithInstance : IPoolItem<Prefab>
{
    public string Path { get; private set; } = "";

    public Node Obj { get; private set; } = null!;

    public virtual void OnInit(string path, Prefab asset)
    {
        Path = path;
        Obj = asset.Instantiate(PoolManager.Instance.Node);
    }

    public virtual void OnPopFromPool()
    {
    }

    public virtual void OnPushToPool() => Obj.SetParent(PoolManager.Instance.Node);

    public virtual void OnUnInit() => Obj.Destroy();
}

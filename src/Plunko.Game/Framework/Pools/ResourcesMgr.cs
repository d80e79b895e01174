namespace Plunko.Game.Framework;

/// <summary>Loads prefabs, sprites and clips that must exist, with a cache that lasts as long as the scene.</summary>
public sealed class ResourcesMgr : Component
{
    private static ResourcesMgr? instance;

    private readonly Dictionary<string, object> ht = [];

    public static ResourcesMgr GetInstance() =>
        instance is { IsDestroyed: false } ? instance : instance = new Node("_ResourceMgr").Add<ResourcesMgr>();

    /// <param name="path">The asset's address.</param>
    /// <param name="isCatch">Whether to keep it in the cache.</param>
    public T? LoadResource<T>(string path, bool isCatch) where T : class
    {
        if (ht.TryGetValue(path, out var cached))
            return cached as T;

        var resource = LoadResourceNoCache<T>(path);
        if (resource != null && isCatch)
            ht[path] = resource;
        return resource;
    }

    public T? LoadResourceNoCache<T>(string path) where T : class
    {
        var resource = Assets.Load<T>(path);
        if (resource == null)
            Log.Error($"{GetType().FullName}/GetInstance()/TResource 提取的资源找不到，请检查。 path={path}");
        return resource;
    }

    /// <summary>A new instance of the prefab at the path.</summary>
    public Node? LoadAsset(string path, bool isCatch)
    {
        var instantiated = LoadResource<Prefab>(path, isCatch)?.Instantiate();
        if (instantiated == null)
            Log.Error($"{GetType().FullName}/LoadAsset()/克隆资源不成功，请检查。 path={path}");
        return instantiated;
    }

    /// <summary>An atlas is a folder of the art.</summary>
    public Sprite? LoadSprite(string atlasName, string spriteName) => Assets.LoadSprite($"{atlasName}/{spriteName}");
}

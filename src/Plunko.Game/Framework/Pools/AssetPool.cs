namespace Plunko.Game.Framework;

/// <summary>Assets by address, each loaded once. A missing one is remembered as null.</summary>
/// <remarks>The engine loads at once, so no load is ever in flight; one that throws is tried again next time.</remarks>
public sealed class AssetPool<TAsset> : IPool where TAsset : class
{
    private readonly Dictionary<string, TAsset?> _assetMap = [];

    public Task<TAsset?> Retain(string path)
    {
        if (!_assetMap.TryGetValue(path, out var asset))
            _assetMap[path] = asset = Assets.Load<TAsset>(path);
        return Task.FromResult(asset);
    }

    public void Release(string path) => _assetMap.Remove(path);

    public void Clear() => _assetMap.Clear();
}

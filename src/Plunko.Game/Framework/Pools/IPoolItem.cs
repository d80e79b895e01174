namespace Plunko.Game.Framework;

/// <summary>An item of an <see cref="ObjectPool{TPoolItem, TAsset}"/>, made from the asset at its path.</summary>
public interface IPoolItem<in TAsset>
{
    string Path { get; }

    void OnInit(string path, TAsset asset);

    void OnPopFromPool();

    void OnPushToPool();

    void OnUnInit();
}

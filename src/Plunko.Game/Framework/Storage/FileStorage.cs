namespace Plunko.Game.Framework;

/// <summary>One save file of keyed, typed values. A change reaches the disk in the background within a moment.</summary>
public sealed class FileStorage(string path)
{
    private readonly JsonStore _store = new(path);

    public T Load<T>(string key, T defaultValue) => _store.Get(key, defaultValue);

    public void Save<T>(string key, T value) => _store.Set(key, value);

    public bool HasKey(string key) => _store.Has(key);

    public void Delete(string key) => _store.Delete(key);

    /// <summary>Returns when every change is on disk.</summary>
    public void Sync() => _store.Flush();
}

namespace Plunko.Game.Framework;

/// <summary>The save files in the data folder, and the names of unfinished downloads.</summary>
public sealed class StorageService
{
    private const string DefaultFile = "__DefaultDB__";

    private readonly Dictionary<string, FileStorage> _storages = [];

    /// <summary>The save file that holds the player's settings.</summary>
    public FileStorage Default => Get(DefaultFile);

    public FileStorage Get(string filePath)
    {
        if (!_storages.TryGetValue(filePath, out var storage))
            _storages[filePath] = storage = new FileStorage(Path.Combine(Host.Current.DataFolder, filePath));
        return storage;
    }

    public void Sync()
    {
        foreach (var storage in _storages.Values)
            storage.Sync();
    }

    /// <summary>The same address always gets the same file, so that its download can be resumed.</summary>
    public string TempPath(string url)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Host.Current.DataFolder, "Temp"));
        return Path.Combine(folder.FullName, EncryptUtils.Md5Encrypt(url) + ".tmp");
    }
}

/*
 * Claims a folder for one running game by keeping a lock file open. Claim creates the folder,
 * tries a write, then takes the lock; the instance owns that stream until Dispose.
 */
namespace Plunko.Desktop;

/// <summary>The player's folder, held against a second game. The system lets go of the lock however the process ends.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "game.lock";

    private readonly FileStream held;

    private DataFolder(string path, FileStream held) => (Path, this.held) = (path, held);

    /// <summary>
    /// DoNotVerify yields the path even where the directory does not exist yet; Claim creates it.
    /// </summary>
    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Plunko");

    public string Path { get; }

    /// <exception cref="StartupException">The folder cannot be written, or another game has it.</exception>
    public static DataFolder Claim(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            // CreateDirectory accepts an existing read-only folder, so a throwaway file tests
            // writing. This must precede Lock, which takes any IOException for another game.
            File.Create(System.IO.Path.Combine(path, System.IO.Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(path, Lock(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the data folder {path} cannot be written. Choose another with --data-dir.");
        }
    }

    public void Dispose() => held.Dispose();

    private static FileStream Lock(string path)
    {
        try
        {
            // The open handle is the lock, not the file's existence: a file left behind opens
            // normally, while FileShare.None makes a second game's open fail.
            return new FileStream(
                System.IO.Path.Combine(path, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"another game is using {path}. Close it, or give this one its own --data-dir.");
        }
    }
}

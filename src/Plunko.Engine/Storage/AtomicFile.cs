using System.Text;

namespace Plunko.Engine;

/// <summary>Writes that leave the old file or the new one, whenever the process dies.</summary>
public static class AtomicFile
{
    // Windows will not replace a file that another program has open without leave to delete it, as a virus scanner,
    // a backup or a file synchroniser has for a moment. A save waits up to two seconds for it rather than fail.
    private const int ReplaceAttempts = 40;
    private static readonly TimeSpan ReplaceRetry = TimeSpan.FromMilliseconds(50);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Creates the file's folder when it is missing.</summary>
    /// <remarks>
    /// The draft is always a new file: whatever stands at its name, a link to a file elsewhere above all, is removed
    /// first, and a name taken again in between fails the write rather than writing through it.
    /// </remarks>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = path + ".new";
        File.Delete(draft);
        try
        {
            using (var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            if (new FileInfo(draft).LinkTarget != null)
                throw new IOException($"{draft} was replaced by a link while it was written");
            Replace(draft, path);
        }
        catch
        {
            // A full disk leaves a part of a draft; nothing should be left behind for the next write to stumble on.
            TryDelete(draft);
            throw;
        }
    }

    private static void TryDelete(string draft)
    {
        try
        {
            File.Delete(draft); // a link itself, never what it points to
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The draft stays; the next write removes it first.
        }
    }

    /// <summary>Renames a damaged file to a name that is still free, and returns that.</summary>
    public static string SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        File.Move(path, aside);
        return aside;
    }

    private static void Replace(string draft, string path)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                File.Move(draft, path, overwrite: true);
                return;
            }
            catch (Exception failure) when (IsHeldElsewhere(failure) && attempt < ReplaceAttempts)
            {
                // Only a failed save waits, and only on a system where another program can hold the file.
#pragma warning disable RS0030
                Thread.Sleep(ReplaceRetry);
#pragma warning restore RS0030
            }
        }
    }

    private static bool IsHeldElsewhere(Exception failure) => OperatingSystem.IsWindows() &&
        failure is UnauthorizedAccessException or IOException and not FileNotFoundException and not DirectoryNotFoundException;
}

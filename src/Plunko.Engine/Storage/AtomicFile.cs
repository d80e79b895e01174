using System.Text;

namespace Plunko.Engine;

/// <summary>Writes that leave the old file or the new one, whenever the process dies.</summary>
public static class AtomicFile
{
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
            File.Move(draft, path, overwrite: true);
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
}

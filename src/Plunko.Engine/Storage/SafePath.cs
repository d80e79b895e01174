namespace Plunko.Engine;

/// <summary>Joins a folder and a path that came from outside.</summary>
public static class SafePath
{
    /// <summary>The full path of <paramref name="relativePath"/> in the folder; null when it would lie anywhere else.</summary>
    public static string? Inside(string folder, string relativePath)
    {
        if (relativePath.Contains('\0'))
            return null;

        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        string path = Path.GetFullPath(relativePath.Replace('\\', '/'), root);
        return path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}

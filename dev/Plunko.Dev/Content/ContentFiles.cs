using System.Text;

namespace Plunko.Dev.Content;

/// <summary>A content folder. Names are relative to it and use forward slashes, such as "tables/Item.json".</summary>
public sealed class ContentFiles(string root)
{
    public string Root { get; } = root;

    public string PathOf(string name) => Path.Combine(Root, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string ReadText(string name) => File.ReadAllText(PathOf(name));

    /// <summary>The names of the matching files in a folder and below it, in ordinal order.</summary>
    public IReadOnlyList<string> List(string folder, string pattern)
    {
        if (!Directory.Exists(PathOf(folder)))
            return [];

        return Directory.EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    public void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text.ReplaceLineEndings("\n")));

    public void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        File.WriteAllBytes(PathOf(name), bytes);
    }
}

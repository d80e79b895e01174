namespace Plunko.Dev;

/// <summary>The checkout that the development commands and the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string ContentFolder => Path.Combine(Root, "content");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Plunko.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException($"No Plunko.slnx above {AppContext.BaseDirectory}");
    }
}

namespace Plunko.Engine;

/// <summary>The active scene and the factories that build scenes by name.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action> Factories = [];

    public static string ActiveName { get; private set; } = "";

    public static IReadOnlyList<Node> Roots => RootList;

    internal static List<Node> RootList { get; } = [];

    /// <summary>The nodes that <paramref name="build"/> creates without a parent are the scene.</summary>
    public static void Register(string name, Action build) => Factories[name] = build;

    /// <summary>In the next frame, replaces all but the persistent roots. An unknown name changes nothing and yields false.</summary>
    public static async Task<bool> LoadAsync(string name, Action<float>? progress = null)
    {
        if (!Factories.TryGetValue(name, out var build))
            return false;

        progress?.Invoke(0);
        await Frames.Next();
        DestroyRoots(includePersistent: false);
        ActiveName = name;
        build();
        progress?.Invoke(1);
        return true;
    }

    /// <summary>The first active node of that name. It walks the whole tree, so keep what it finds.</summary>
    public static Node? Find(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    /// <summary>The components of that type on active nodes.</summary>
    public static IEnumerable<T> FindAll<T>() where T : class => ActiveNodes().SelectMany(node => node.Components.OfType<T>());

    internal static void DestroyRoots(bool includePersistent)
    {
        foreach (var root in RootList.ToArray())
        {
            // An earlier root's farewell may have moved this one under a persistent node.
            if (root.Parent == null && (includePersistent || !root.IsPersistent))
                root.Destroy();
        }
    }

    private static IEnumerable<Node> ActiveNodes() =>
        RootList.SelectMany(root => root.SelfAndDescendants()).Where(node => node.IsActiveInTree);
}

namespace Plunko.Engine;

public partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The component wakes at once, so give it its settings first: <c>node.Add(new Camera { Size = 2 })</c>.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    /// <summary>On this node or the nearest above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>On this node and all below it, active or not.</summary>
    public IEnumerable<T> GetAllInChildren<T>() where T : class => SelfAndDescendants().SelectMany(node => node.components.OfType<T>());

    public T? GetInChildren<T>() where T : class => GetAllInChildren<T>().FirstOrDefault();

    internal void Detach(Component component) => components.Remove(component);
}

namespace Plunko.Engine;

/// <summary>
/// One object of the scene tree: a transform, children and components. A node without a parent is a root of the active scene.
/// </summary>
public partial class Node
{
    public const string DefaultLayer = "Default";

    private readonly List<Node> children = [];

    public Node(string name = "", Node? parent = null)
    {
        Name = name;
        Parent = parent;
        Siblings.Add(this);
        IsActiveInTree = parent?.IsActiveInTree ?? true;
    }

    public string Name { get; set; }

    /// <summary>Cameras leave out the layers named in <see cref="Camera.HiddenLayers"/>.</summary>
    public string Layer { get; set; } = DefaultLayer;

    /// <summary>Fades this node and everything below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Draws this node and everything below it without colour.</summary>
    public bool IsGrey { get; set; }

    /// <summary>Where on the screen this node and everything below it may be drawn; null leaves that to its parent.</summary>
    public Rect? ScreenClip { get; set; }

    /// <summary>A persistent root survives scene loads.</summary>
    public bool IsPersistent { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>An inactive node and everything below it is neither drawn nor updated.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActive();
        }
    } = true;

    public bool IsActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>On a canvas, later siblings are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    private List<Node> Siblings => Parent?.children ?? Scenes.RootList;

    /// <summary>Makes this the last child of <paramref name="parent"/>; it keeps its local placement unless told otherwise.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed)
            return;
        if (parent != null && parent.IsUnder(this))
            throw new ArgumentException($"{Path} cannot be put under itself", nameof(parent));

        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
        if (keepWorldPlacement)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActive();
    }

    public T AddChild<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>True for the node itself too.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The child at a path of names such as "Root/Title".</summary>
    public Node? Find(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, name) => node?.children.Find(child => child.Name == name));

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var open = new Stack<Node>([this]);
        while (open.TryPop(out var node))
        {
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
                open.Push(node.children[i]);
        }
    }

    /// <summary>Takes effect at once. A destroyed node can still be read and written; it is just never seen again.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshActive();
        foreach (var component in components.ToArray())
            component.Destroy();
        DestroyChildren();
        Siblings.Remove(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Path;

    private void RefreshActive()
    {
        bool active = Active && !IsDestroyed && (Parent?.IsActiveInTree ?? true);
        if (active == IsActiveInTree)
            return;

        IsActiveInTree = active;
        foreach (var component in components.ToArray())
            component.RefreshEnabled();
        foreach (var child in children.ToArray())
            child.RefreshActive();
    }
}

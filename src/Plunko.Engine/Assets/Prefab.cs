namespace Plunko.Engine;

/// <summary>A recipe for a tree of nodes.</summary>
public sealed class Prefab(string address, Func<Node> build)
{
    public string Address => address;

    public Node Instantiate(Node? parent = null)
    {
        var node = build();
        if (parent != null)
            node.SetParent(parent);
        return node;
    }
}

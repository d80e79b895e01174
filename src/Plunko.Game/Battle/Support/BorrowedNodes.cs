using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>The nodes that one owner has taken from <see cref="PoolMgr"/>, to be handed back together.</summary>
public sealed class BorrowedNodes(Node parent)
{
    private readonly List<(string Path, Node Node)> taken = [];

    public Node Take(string path, float scale = 1)
    {
        var node = GameCommon.initObj(PoolMgr.Instance.Pick(path) ?? new Node(path), parent);
        (node.Scale, node.Active) = (scale, true);
        taken.Add((path, node));
        return node;
    }

    public void ReturnAll()
    {
        foreach (var (path, node) in taken)
            PoolMgr.Instance.Collect(path, node);
        taken.Clear();
    }
}

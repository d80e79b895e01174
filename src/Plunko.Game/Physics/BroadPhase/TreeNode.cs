namespace Plunko.Game.Physics;

/// <summary>A node of the box tree: a leaf that stands for a fixture, or a branch around two children.</summary>
internal sealed class TreeNode
{
    public AABB AABB;
    public TreeNode? Parent;
    public TreeNode Child1 = null!;
    public TreeNode Child2 = null!;

    /// <summary>Null on a branch.</summary>
    public Fixture? Fixture;

    /// <summary>0 on a leaf.</summary>
    public int Height;

    public void Adopt(TreeNode child1, TreeNode child2)
    {
        (Child1, Child2) = (child1, child2);
        child1.Parent = child2.Parent = this;
        AABB = child1.AABB.Combine(child2.AABB);
        Height = 1 + Math.Max(child1.Height, child2.Height);
    }
}

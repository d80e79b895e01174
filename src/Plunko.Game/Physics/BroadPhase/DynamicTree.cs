/*
 * Stores fixture boxes as leaves under branches whose boxes enclose both children, so queries and
 * ray casts can skip whole subtrees. Insert descends to the place where boxes grow least, and
 * Remove puts the leaf's sibling in its branch's place; both then refresh and rebalance the
 * ancestors upwards. A leaf's box must stay unchanged while it is in the tree, because the
 * branches above were computed from it: remove it, change the box, insert it again.
 */
namespace Plunko.Game.Physics;

/// <summary>A balanced binary tree of boxes. Moving a leaf allocates nothing.</summary>
internal sealed class DynamicTree
{
    private TreeNode? root;

    // Removing a leaf frees one branch, and inserting it again needs one.
    private TreeNode? spareBranch;

    public void Insert(TreeNode leaf)
    {
        root = root == null ? leaf : InsertUnder(root, leaf);
        // Remove takes a null parent to mean the root, and a leaf that was removed earlier still
        // carries its old parent.
        root.Parent = null;
    }

    public void Remove(TreeNode leaf)
    {
        if (leaf.Parent is not { } branch)
        {
            root = null;
            return;
        }

        spareBranch = branch;
        TreeNode replaced = branch, replacement = Sibling(leaf, branch);
        while (replaced.Parent is { } parent)
        {
            // The first round puts the sibling in the freed branch's place; later rounds adopt the
            // same children again, only to refresh box and height.
            parent.Adopt(replacement, Sibling(replaced, parent));
            Balance(parent);
            replaced = replacement = parent;
        }

        root = replacement;
        root.Parent = null;
    }

    public void Clear() => root = spareBranch = null;

    /// <summary>Adds the fixtures whose boxes overlap the given one.</summary>
    public void Query(in AABB box, List<Fixture> found)
    {
        if (root != null)
            Query(root, box, found);
    }

    public void RayCast(IRayCastCallback callback, RayCastInput ray)
    {
        if (root != null)
            RayCast(root, callback, ref ray);
    }

    private static TreeNode Sibling(TreeNode node, TreeNode parent) => parent.Child1 == node ? parent.Child2 : parent.Child1;

    private static float Growth(TreeNode node, TreeNode leaf) => node.AABB.Combine(leaf.AABB).Perimeter - node.AABB.Perimeter;

    private static (TreeNode Tall, TreeNode Low) ByHeight(TreeNode branch) =>
        branch.Child1.Height >= branch.Child2.Height ? (branch.Child1, branch.Child2) : (branch.Child2, branch.Child1);

    // A branch has no left and right, so one rotation serves: its low child trades places with its tallest grandchild.
    private static void Balance(TreeNode branch)
    {
        var (tall, low) = ByHeight(branch);
        if (tall.Height - low.Height < 2)
            return;

        var (raised, kept) = ByHeight(tall);
        // The order matters, as the branch's box and height are computed from the finished tall
        // child. With heights 3 and 1, and grandchildren 2 and 1, tall drops to 2 and the branch
        // from 4 to 3. The branch stays on top, so links from above remain valid.
        tall.Adopt(kept, low);
        branch.Adopt(raised, tall);
    }

    private static void Query(TreeNode node, in AABB box, List<Fixture> found)
    {
        if (!node.AABB.Overlaps(box))
            return;

        if (node.Fixture != null)
            found.Add(node.Fixture);
        else
        {
            Query(node.Child1, box, found);
            Query(node.Child2, box, found);
        }
    }

    /// <returns>False once the callback has ended the cast.</returns>
    private static bool RayCast(TreeNode node, IRayCastCallback callback, ref RayCastInput ray)
    {
        if (!node.AABB.IsReachedBy(ray))
            return true;
        if (node.Fixture is not { } fixture)
            return RayCast(node.Child1, callback, ref ray) && RayCast(node.Child2, callback, ref ray);
        if (!fixture.Shape.RayCast(out var hit, ray, fixture.Body.GetPosition()))
            return true;

        Vector2 point = (1 - hit.Fraction) * ray.P1 + hit.Fraction * ray.P2;
        float answer = callback.RayCastCallback(fixture, point, hit.Normal, hit.Fraction);
        // A positive answer shortens the ray for the nodes still to be visited, a negative one
        // leaves it as it is, and zero ends the cast.
        if (answer > 0)
            ray = ray with { MaxFraction = MathF.Min(answer, ray.MaxFraction) };
        return answer != 0;
    }

    /// <returns>The node that takes the given node's place.</returns>
    private TreeNode InsertUnder(TreeNode node, TreeNode leaf)
    {
        if (node.Fixture != null)
        {
            TreeNode branch = spareBranch ?? new TreeNode();
            spareBranch = null;
            branch.Adopt(node, leaf);
            return branch;
        }

        TreeNode cheaper = Growth(node.Child1, leaf) <= Growth(node.Child2, leaf) ? node.Child1 : node.Child2;
        TreeNode other = Sibling(cheaper, node);
        // The subtree may come back under a new branch, so the node adopts the result rather than
        // keeping its old child.
        node.Adopt(InsertUnder(cheaper, leaf), other);
        Balance(node);
        return node;
    }
}

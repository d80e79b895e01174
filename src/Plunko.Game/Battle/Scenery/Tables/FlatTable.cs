namespace Plunko.Game.Battle;

/// <summary>A painted table. Its holes are open, with a dark floor under each, so that a ball can sink between the two.</summary>
internal static class FlatTable
{
    /// <summary>Just under the balls of a campaign level and their shadows.</summary>
    public const float ClothDepth = 0.028f;

    private const string Prefix = "Art/GameTable/table";
    private static readonly Color PocketFloor = Color.Hex("#17130F");

    public static Func<Node>? Find(string address) =>
        address.StartsWith(Prefix, StringComparison.Ordinal) && TablePlan.FileOf(address[Prefix.Length..]) != null
            ? () => Create(address[Prefix.Length..], Node.DefaultLayer)
            : null;

    public static Node Create(string index, string layer)
    {
        var table = new Node($"table{index}");
        var painting = new Node("painting", table) { LocalPosition = GameDefine.G_sVecSceneOffset with { Z = ClothDepth } };
        painting.Add(new SpriteRenderer
        {
            Sprite = TablePicture.WithOpenHoles(index),
            Size = TablePicture.SceneSize,
            SortingOrder = DrawOrder.Painting,
        });
        foreach (var pocket in TablePlan.Of(index).Pockets)
        {
            var floor = painting.Picture("fx/dot", 2.3f * pocket.HoleRadius, DrawOrder.PocketFloor, PocketFloor);
            floor.LocalPosition = pocket.Hole.WithZ(0);
        }
        foreach (var node in table.SelfAndDescendants())
            node.Layer = layer;
        return table;
    }
}

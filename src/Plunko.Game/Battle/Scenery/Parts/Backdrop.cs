namespace Plunko.Game.Battle;

/// <summary>A picture that fills the top camera's view wherever that camera is.</summary>
internal sealed class Backdrop(SpriteRenderer picture, Node? covers) : Component
{
    private const float Depth = 1;

    /// <summary>One that <paramref name="covers"/> another starts hidden, and switches the other off while it shows.</summary>
    public static Node Create(string name, string art, Node? covers)
    {
        var node = new Node(name) { Layer = BattleRoom.TopViewLayer, Active = covers == null };
        var picture = node.Add(new SpriteRenderer { Sprite = Assets.Art(art), SortingOrder = DrawOrder.Backdrop });
        node.Add(new Backdrop(picture, covers));
        return node;
    }

    protected override void OnEnable()
    {
        covers?.Active = false;
        LateUpdate();
    }

    protected override void OnDisable() => covers?.Active = true;

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        Node.Position = camera.Node.Position with { Z = Depth };
        picture.Size = camera.ExtentAt(Depth);
    }
}

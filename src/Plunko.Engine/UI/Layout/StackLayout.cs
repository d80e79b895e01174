namespace Plunko.Engine;

/// <summary>
/// Lines up the active children in a column or a row, and closes the gap when one is hidden. A child that is anchored
/// anywhere but in the middle (pinned to an edge, or stretched) is left where it is.
/// </summary>
public sealed class StackLayout : Widget, ISelfSizing
{
    private static readonly Vector2 Middle = new(0.5f);

    private readonly List<RectNode> members = [];
    private int arrangedFor;

    public bool IsRow { get; init; }

    public float Gap { get; set; }

    /// <summary>Room kept at the left and at the top.</summary>
    public Vector2 PaddingStart { get; set; }

    /// <summary>Room kept at the right and at the bottom.</summary>
    public Vector2 PaddingEnd { get; set; }

    /// <summary>Where the children sit from left to right: each one in a column, all together in a row.</summary>
    public Align Align { get; set; } = Align.Center;

    public Align VerticalAlign { get; set; } = Align.Center;

    /// <summary>The node takes the width of its content.</summary>
    public bool HugsWidth { get; set; } = true;

    public bool HugsHeight { get; set; } = true;

    public void Resize()
    {
        var (content, signature) = Measure();
        var hugging = content + PaddingStart + PaddingEnd;
        RectNode.Size = new Vector2(HugsWidth ? hugging.X : RectNode.Size.X, HugsHeight ? hugging.Y : RectNode.Size.Y);

        // Children are placed only when something has changed, which leaves them free to be moved by a tween.
        signature = HashCode.Combine(signature, RectNode.Size, Gap, PaddingStart, PaddingEnd, Align, VerticalAlign);
        if (signature != arrangedFor)
            Arrange(content);
        arrangedFor = signature;
    }

    protected internal override void LateUpdate() => Resize();

    private (Vector2 Size, int Signature) Measure()
    {
        members.Clear();
        var (sum, largest, signature) = (Vector2.Zero, Vector2.Zero, 0);
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not RectNode { Active: true } child || child.AnchorMin != Middle || child.AnchorMax != Middle)
                continue;

            child.Get<ISelfSizing>()?.Resize();
            members.Add(child);
            (sum, largest) = (sum + child.Size, Vector2.Max(largest, child.Size));
            signature = HashCode.Combine(signature, child, child.Size);
        }

        float gaps = Gap * Math.Max(0, members.Count - 1);
        return (IsRow ? largest with { X = sum.X + gaps } : largest with { Y = sum.Y + gaps }, signature);
    }

    // Distances here run from the top left corner, rightwards and downwards.
    private void Arrange(Vector2 content)
    {
        var room = RectNode.Size - PaddingStart - PaddingEnd;
        var shares = new Vector2(Align.Share(), VerticalAlign.Share());
        var next = (room - content) * shares;
        foreach (var child in members)
        {
            var across = (room - child.Size) * shares;
            var corner = PaddingStart + (IsRow ? across with { X = next.X } : across with { Y = next.Y }) - RectNode.Size / 2;
            child.AnchoredPosition = new Vector2(corner.X, -corner.Y - child.Size.Y) + child.Size * child.Pivot;
            next += child.Size + new Vector2(Gap);
        }
    }
}

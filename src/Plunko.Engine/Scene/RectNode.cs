namespace Plunko.Engine;

/// <summary>A node that is a rectangle, anchored in its parent's. Units are screen pixels; y is up.</summary>
public class RectNode(string name = "", Node? parent = null) : Node(name, parent), IWidget
{
    private static readonly Vector2 Middle = new(0.5f);

    private Rect rect;
    private float depth;

    /// <summary>The anchors are fractions of the parent's rectangle. Where they differ, the node stretches with it.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point, as fractions of the node's own rectangle, that is placed, turned and scaled about.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>The size beyond the span of the anchors: the size itself where they coincide.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>Nothing below this node is drawn or touched outside its rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The pointer passes through this node and everything below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return rect;
        }
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>From the lower anchor to the bottom left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The upright box around the rectangle on the screen.</summary>
    public Rect ScreenRect
    {
        get
        {
            var (a, b, c, d) = (Corner(0, 0), Corner(1, 0), Corner(0, 1), Corner(1, 1));
            return Rect.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

            Vector2 Corner(float x, float y) => TransformPoint(Rect.At(new Vector2(x, y)).WithZ(0)).XY();
        }
    }

    public override Vector3 LocalPosition
    {
        get => (AnchorPoint + AnchoredPosition).WithZ(depth);
        set
        {
            AnchoredPosition = value.XY() - AnchorPoint;
            Change(ref depth, value.Z);
        }
    }

    RectNode IWidget.RectNode => this;

    private protected override Vector3 OwnCenter => rect.Center.WithZ(0);

    private Rect ParentRect => Parent is RectNode outer ? outer.Rect : default;

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    public Vector2 ScreenToLocal(Vector2 point) => InverseTransformPoint(point.WithZ(0)).XY();

    private protected override Vector3 Place()
    {
        rect = Rect.Around(Pivot, AnchorSpan + SizeDelta);
        return LocalPosition;
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }
}

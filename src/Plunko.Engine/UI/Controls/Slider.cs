namespace Plunko.Engine;

/// <summary>A value from 0 to 1 along its rectangle: from left to right, or from the top down.</summary>
public sealed class Slider : Control
{
    public Slider() => DragThreshold = 0;

    public event Action<float>? Changed;

    public bool IsVertical { get; init; }

    /// <summary>An image whose fill amount follows the value.</summary>
    public Image? Fill { get; init; }

    /// <summary>A node whose anchors travel along its parent with the value.</summary>
    public RectNode? Handle { get; init; }

    public float Value
    {
        get;
        set
        {
            float before = field;
            field = Math.Clamp(value, 0, 1);
            Show();
            if (field != before)
                Changed?.Invoke(field);
        }
    }

    public override bool TakesPresses => true;

    public override bool TakesDrags => true;

    protected internal override void OnEnable() => Show();

    protected internal override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    protected internal override void OnDrag(PointerEvent pointer)
    {
        var share = (RectNode.ScreenToLocal(pointer.Position) - RectNode.Rect.Min) / RectNode.Size;
        Value = IsVertical ? 1 - share.Y : share.X;
    }

    private void Show()
    {
        Fill?.FillAmount = Value;
        Handle?.AnchorMin = Handle.AnchorMax = IsVertical ? new Vector2(0.5f, 1 - Value) : new Vector2(Value, 0.5f);
    }
}

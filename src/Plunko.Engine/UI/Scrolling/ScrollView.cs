namespace Plunko.Engine;

/// <summary>
/// A window on a longer <see cref="Content"/>, moved by dragging and by the wheel. It glides, and gives at its ends.
/// </summary>
public class ScrollView : Control
{
    private const float WheelStep = 140;

    // How fast each motion dies away, per second.
    private const float GlideRate = 3.5f;
    private const float SnapRate = 16;

    private const float SlowestGlide = 12;
    private const float FastestGlide = 6000;

    /// <summary>The share of the finger's way that the content follows past an end.</summary>
    private const float Give = 0.3f;

    private float velocity;
    private float wheelLeft;
    private float fingerOffset;
    private float lastFrameOffset;

    public event Action? Scrolled;

    public bool IsHorizontal { get; init; }

    /// <summary>It hangs from the view's top (or left) edge and is as wide (or high) as the view.</summary>
    public RectNode Content { get; private set; } = null!;

    public float ContentLength
    {
        get => Along(Content.Size);
        set => Content.SizeDelta = IsHorizontal ? Content.SizeDelta with { X = value } : Content.SizeDelta with { Y = value };
    }

    public float ViewLength => Along(RectNode.Size);

    public float MaxOffset => MathF.Max(0, ContentLength - ViewLength);

    /// <summary>How much of the content lies before the view's top (or left) edge. Setting it stops any glide.</summary>
    public float Offset
    {
        get => IsHorizontal ? -Content.AnchoredPosition.X : Content.AnchoredPosition.Y;
        set
        {
            StopMovement();
            MoveTo(fingerOffset = Within(value));
        }
    }

    /// <summary>As the axes run: 0 at the bottom or the left end, 1 at the top or the right end.</summary>
    public float NormalizedPosition
    {
        get => Flip(MaxOffset > 0 ? Within(Offset) / MaxOffset : 0);
        set => Offset = Flip(value) * MaxOffset;
    }

    public bool IsDragging { get; private set; }

    /// <summary>A drag, the glide after it, or the wheel.</summary>
    public bool IsMovedByPlayer => IsDragging || velocity != 0 || wheelLeft != 0;

    public override bool TakesDrags => true;

    public override bool TakesWheel => true;

    public void StopMovement() => velocity = wheelLeft = 0;

    protected internal override void Awake()
    {
        base.Awake();
        RectNode.ClipsChildren = true;
        Content = new RectNode("Content", Node)
        {
            AnchorMin = IsHorizontal ? Vector2.Zero : Vector2.UnitY,
            AnchorMax = IsHorizontal ? Vector2.UnitY : Vector2.One,
            Pivot = Vector2.UnitY,
        };
    }

    protected internal override void OnDragPossible(PointerEvent pointer) => StopMovement();

    protected internal override void OnBeginDrag(PointerEvent pointer) =>
        (IsDragging, fingerOffset, lastFrameOffset) = (true, Within(Offset) + (Offset - Within(Offset)) / Give, Offset);

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        var way = RectNode.ScreenToLocal(pointer.Position) - RectNode.ScreenToLocal(pointer.Position - pointer.Delta);
        fingerOffset += IsHorizontal ? -way.X : way.Y;
        MoveTo(float.Lerp(Within(fingerOffset), fingerOffset, Give));
    }

    protected internal override void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    protected internal override void OnWheel(float notches) =>
        (velocity, wheelLeft) = (0, Within(Offset + wheelLeft - notches * WheelStep) - Offset);

    protected internal override void Update()
    {
        float seconds = Clock.DeltaTime;
        if (seconds <= 0)
            return;

        float snap = 1 - MathF.Exp(-SnapRate * seconds);
        if (IsDragging)
            velocity = float.Lerp(velocity, Math.Clamp((Offset - lastFrameOffset) / seconds, -FastestGlide, FastestGlide), snap);
        else
            Coast(seconds, snap);
        lastFrameOffset = Offset;
    }

    protected internal override void OnDisable() => (IsDragging, velocity, wheelLeft) = (false, 0, 0);

    /// <summary>Called after each move, before <see cref="Scrolled"/>.</summary>
    protected virtual void OnScrolled() { }

    protected float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;

    private static float Step(float way, float share) => MathF.Abs(way) < 1 ? way : way * share;

    private void Coast(float seconds, float snap)
    {
        float beyond = Offset - Within(Offset);
        float wheel = Step(wheelLeft, snap);
        MoveTo(Offset - Step(beyond, snap) + wheel + velocity * seconds);
        wheelLeft = beyond == 0 ? wheelLeft - wheel : 0;
        velocity *= beyond == 0 ? MathF.Exp(-GlideRate * seconds) : (1 - snap) * (1 - snap);
        if (MathF.Abs(velocity) < SlowestGlide)
            velocity = 0;
    }

    private void MoveTo(float offset)
    {
        if (offset == Offset)
            return;

        Content.AnchoredPosition = IsHorizontal ? new Vector2(-offset, 0) : new Vector2(0, offset);
        OnScrolled();
        Scrolled?.Invoke();
    }

    private float Within(float offset) => Math.Clamp(offset, 0, MaxOffset);

    private float Flip(float share) => IsHorizontal ? share : 1 - share;
}

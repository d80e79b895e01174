namespace Plunko.Engine;

/// <summary>Dips while it is pressed, and springs back.</summary>
public class Button : Control
{
    private const float SpringRate = 22;
    private const float Settled = 0.001f;

    private bool isHeld;

    public event Action? Clicked;

    /// <summary>The share of its size that it loses when pressed.</summary>
    public float Dip { get; set; } = 0.06f;

    /// <summary>Plays the click, before the handlers run.</summary>
    public Action? Sound { get; set; }

    /// <summary>Turn this off for a button that is locked only for moments.</summary>
    public bool GreysWhenLocked { get; set; } = true;

    public override bool Interactable
    {
        set
        {
            base.Interactable = value;
            if (GreysWhenLocked)
                Node.IsGrey = !value;
        }
    }

    public override bool TakesPresses => true;

    protected internal override void OnPointerDown(PointerEvent pointer) => isHeld = true;

    protected internal override void OnPointerUp(PointerEvent pointer) => (isHeld, Node.Squeeze) = (false, 1 + Dip / 2);

    protected internal override void OnClick(PointerEvent pointer)
    {
        Sound?.Invoke();
        Clicked?.Invoke();
    }

    protected internal override void Update()
    {
        float goal = isHeld ? 1 - Dip : 1;
        float left = (Node.Squeeze - goal) * MathF.Exp(-SpringRate * Clock.DeltaTime);
        Node.Squeeze = MathF.Abs(left) < Settled ? goal : goal + left;
    }

    protected internal override void OnDisable() => (isHeld, Node.Squeeze) = (false, 1);
}

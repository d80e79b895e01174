namespace Plunko.Game.Framework;

/// <summary>Hides a node whenever this is enabled and shows it again after a while, unless disabled first.</summary>
public sealed class Delay : Component
{
    private double showAt = double.PositiveInfinity;

    public float delayTime { get; init; } = 1;

    /// <summary>Count real time instead of frame time.</summary>
    public bool unscaledTime { get; init; }

    /// <summary>Some other node than this component's own or one above it, which could never show itself again.</summary>
    public Node? target { get; init; }

    private double Now => unscaledTime ? Clock.RealTime : Clock.Time;

    protected override void OnEnable()
    {
        showAt = Now + delayTime;
        target?.Active = false;
    }

    protected override void Update()
    {
        if (Now < showAt)
            return;

        showAt = double.PositiveInfinity;
        target?.Active = true;
    }
}

namespace Plunko.Server;

/// <summary>What the lobby knows of one connection: who it is, and how much it talks.</summary>
internal sealed class Visitor(ServerClock clock)
{
    // A game sends about seven frames a second, and one for every frame drawn while the hit point is dragged.
    private const double FramesPerSecond = 200;
    private const double Burst = 1000;

    private TimeSpan _lastHeard = clock.Now;
    private double _allowance = Burst;

    public string? Uid { get; set; }

    public TimeSpan IdleTime => clock.Now - _lastHeard;

    /// <summary>Counts a received frame; false when it is part of a flood.</summary>
    public bool Admit()
    {
        var now = clock.Now;
        _allowance = Math.Min(Burst, _allowance + (now - _lastHeard).TotalSeconds * FramesPerSecond) - 1;
        _lastHeard = now;
        return _allowance >= 0;
    }
}

namespace Plunko.Server;

/// <summary>What the lobby knows of one connection: who it is, and how much it talks.</summary>
internal sealed class Visitor(ServerClock clock)
{
    // A game sends about seven frames a second, and one for every frame drawn while the hit point is dragged.
    private const double FramesPerSecond = 200;
    private const int Burst = 1000;

    private readonly Allowance _frames = new(clock, FramesPerSecond, Burst);
    private TimeSpan _lastHeard = clock.Now;

    public string? Uid { get; set; }

    public TimeSpan IdleTime => clock.Now - _lastHeard;

    /// <summary>Counts a received frame; false when it is part of a flood.</summary>
    public bool Admit()
    {
        _lastHeard = clock.Now;
        return _frames.TryTake();
    }
}

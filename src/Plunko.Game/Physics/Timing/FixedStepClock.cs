namespace Plunko.Game.Physics;

/// <summary>Turns the real time between frames into whole physics steps.</summary>
public sealed class FixedStepClock
{
    // The most time that one frame may catch up on; the rest of a long pause is lost.
    private static readonly TimeSpan FixedTime = TimeSpan.FromMilliseconds(250);

    private readonly Action tick;
    private readonly TimeProvider time;
    private long lastTime;
    private bool m_run;

    /// <param name="time">The host's, unless another is given.</param>
    public FixedStepClock(float dt, Action tick, TimeProvider? time = null)
    {
        this.tick = tick;
        this.time = time ?? Host.Current.Time;
        SetDt(dt);
    }

    /// <summary>The real time that one step takes.</summary>
    public TimeSpan Dt { get; private set; }

    /// <summary>Real time not yet turned into steps.</summary>
    public TimeSpan Accumulator { get; private set; }

    public long TickCount { get; private set; }

    /// <summary>The length is rounded to whole milliseconds: 1/150 s takes 7 ms, so play runs a little under real time.</summary>
    public void SetDt(float dt) =>
        Dt = TimeSpan.FromMilliseconds(Math.Max(1, (long)Math.Round(dt * 1000.0, MidpointRounding.AwayFromZero)));

    /// <summary>On a running clock this drops the time since the last update.</summary>
    public void Start()
    {
        lastTime = time.GetTimestamp();
        m_run = true;
    }

    public void Reset() => (TickCount, Accumulator, m_run) = (0, TimeSpan.Zero, false);

    /// <summary>Runs the steps that are due. Called once a frame.</summary>
    public void Update()
    {
        if (!m_run)
            return;

        long now = time.GetTimestamp();
        TimeSpan elapsed = time.GetElapsedTime(lastTime, now);
        Accumulator += elapsed > FixedTime ? FixedTime : elapsed;
        lastTime = now;
        while (Accumulator >= Dt)
        {
            // Counted first, because the step may reset this clock.
            Accumulator -= Dt;
            TickCount++;
            tick();
        }
    }
}

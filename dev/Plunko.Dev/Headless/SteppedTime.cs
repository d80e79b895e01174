namespace Plunko.Dev.Headless;

/// <summary>A clock that moves only when told to. Timers made from it still run on real time.</summary>
public sealed class SteppedTime(DateTimeOffset start) : TimeProvider
{
    private long ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public void Advance(TimeSpan length) => Interlocked.Add(ref ticks, length.Ticks);
}

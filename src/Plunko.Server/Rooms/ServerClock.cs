namespace Plunko.Server;

/// <summary>Time since 1970 that never steps back, whatever is done to the machine's date while the server runs.</summary>
public sealed class ServerClock(TimeProvider time)
{
    private readonly TimeSpan _startedAt = time.GetUtcNow() - DateTimeOffset.UnixEpoch;
    private readonly long _startTimestamp = time.GetTimestamp();

    public TimeSpan Now => _startedAt + time.GetElapsedTime(_startTimestamp);

    /// <summary><see cref="Now"/> as the wire carries it, in milliseconds.</summary>
    public ulong Stamp => (ulong)Now.TotalMilliseconds;
}

namespace Plunko.Game.Net;

/// <summary>The host's date as time since 1970-01-01 00:00 UTC.</summary>
public static class TimeHelper
{
    /// <summary>Whole milliseconds.</summary>
    public static long ClientNow => (Clock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static long ClientNowSeconds => ClientNow / 1000;

    public static long Now => ClientNow;
}

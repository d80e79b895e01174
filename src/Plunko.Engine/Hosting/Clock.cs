namespace Plunko.Engine;

/// <summary>The host's time. All lengths are seconds.</summary>
public static class Clock
{
    // After a stall, animations go on from where they were instead of jumping to their end.
    private const float LongestFrame = 1f / 3;

    private static long started;
    private static double lastFrameAt;

    /// <summary>The length of this frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>The sum of all frames so far; it stands still while no frames run.</summary>
    public static double Time { get; private set; }

    /// <summary>Time since the start, whether frames ran or not.</summary>
    public static double RealTime => Host.Current.Time.GetElapsedTime(started).TotalSeconds;

    public static long FrameCount { get; private set; }

    public static DateTime UtcNow => Host.Current.Time.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Host.Current.Time.GetLocalNow().DateTime;

    public static TimeSpan UtcOffset => Host.Current.Time.GetLocalNow().Offset;

    internal static void Start() => started = Host.Current.Time.GetTimestamp();

    internal static void BeginFrame()
    {
        MeasureFrame();
        Time += DeltaTime;
        FrameCount++;
    }

    internal static void MeasureFrame()
    {
        double now = RealTime;
        DeltaTime = MathF.Min((float)(now - lastFrameAt), LongestFrame);
        lastFrameAt = now;
    }
}

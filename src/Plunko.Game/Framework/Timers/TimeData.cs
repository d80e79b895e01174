namespace Plunko.Game.Framework;

/// <summary>One timer of <see cref="TimerMgr"/>.</summary>
internal sealed class TimeData
{
    public uint timerId;

    /// <summary>The interval in seconds.</summary>
    public float originTime;

    /// <summary>When the timer is due, in seconds of real time since start-up.</summary>
    public double endTime;

    /// <summary>Runs left after the next one; negative for ever.</summary>
    public int loop;

    public Action<uint>? callback;
}

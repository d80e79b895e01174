namespace Plunko.Game.Framework;

/// <summary>Timed callbacks on real time, at most one to a frame, and callbacks that run every frame.</summary>
/// <remarks>Ids are reused: forget an id once its timer has fired or been deleted.</remarks>
public sealed class TimerMgr
{
    private const int PreparedTimers = 20;
    private const float PreparedTimerSeconds = 0.01f;

    private static TimerMgr? instance;

    private readonly LinkedList<TimeData> pending = [];
    private readonly Stack<LinkedListNode<TimeData>> freeNodes = [];
    private readonly Dictionary<uint, LinkedListNode<TimeData>> m_gapDict = [];
    private readonly Queue<uint> m_cacheQueue = [];

    // Replaced, never edited, so that callbacks may add and delete timers during a pass.
    private TimeData[] m_frameList = [];

    // The timer whose callback is running, until the callback deletes it.
    private LinkedListNode<TimeData>? firing;
    private uint m_soleId;

    private TimerMgr()
    {
        for (var i = 0; i < PreparedTimers; i++)
            AddTimer(PreparedTimerSeconds, null);
    }

    public static TimerMgr Instance => instance ??= new TimerMgr();

    /// <param name="time">Seconds from now; below 0 for a callback on every frame until it is deleted.</param>
    /// <param name="callback">Receives the timer's id.</param>
    /// <param name="loop">Further runs at the same interval; negative for ever.</param>
    public uint AddTimer(float time, Action<uint>? callback, int loop = 0)
    {
        var id = m_cacheQueue.TryDequeue(out var freed) ? freed : m_soleId++;
        if (time < 0)
        {
            m_frameList = [.. m_frameList, new TimeData { timerId = id, callback = callback }];
            return id;
        }

        var node = freeNodes.TryPop(out var free) ? free : new LinkedListNode<TimeData>(new TimeData());
        node.Value.timerId = id;
        node.Value.originTime = time;
        node.Value.callback = callback;
        node.Value.loop = loop;
        m_gapDict[id] = node;
        Schedule(node);
        return id;
    }

    public void DelTimer(uint timerId)
    {
        if (m_gapDict.TryGetValue(timerId, out var node))
            Collect(node);
        else
            DeleteFrameTimer(timerId);
    }

    public void Tick()
    {
        RunFrameTimers();
        if (pending.First is { } first && first.Value.endTime <= Clock.RealTime)
            Fire(first);
    }

    private void RunFrameTimers()
    {
        var atStart = m_frameList;
        for (var i = atStart.Length - 1; i >= 0; i--)
        {
            if (Array.IndexOf(m_frameList, atStart[i]) >= 0)
                Call(atStart[i]);
        }
    }

    private void Fire(LinkedListNode<TimeData> node)
    {
        firing = node;
        Call(node.Value);
        if (firing == null)
            return;

        firing = null;
        if (node.Value.loop == 0)
        {
            Collect(node);
            return;
        }

        if (node.Value.loop > 0)
            node.Value.loop--;
        pending.Remove(node);
        Schedule(node);
    }

    // Guarded: a callback that throws would otherwise stay first in line and hold up every other timer.
    private static void Call(TimeData timer) => Log.Guard(timer, static due => due.callback?.Invoke(due.timerId));

    /// <summary>Links the node in by end time; among equal times the newest comes first.</summary>
    private void Schedule(LinkedListNode<TimeData> node)
    {
        node.Value.endTime = (double)Clock.RealTime + node.Value.originTime;
        var later = pending.First;
        while (later != null && later.Value.endTime < node.Value.endTime)
            later = later.Next;

        if (later == null)
            pending.AddLast(node);
        else
            pending.AddBefore(later, node);
    }

    private void Collect(LinkedListNode<TimeData> node)
    {
        if (firing == node)
            firing = null;

        pending.Remove(node);
        node.Value.callback = null;
        freeNodes.Push(node);
        m_gapDict.Remove(node.Value.timerId);
        m_cacheQueue.Enqueue(node.Value.timerId);
    }

    private void DeleteFrameTimer(uint timerId)
    {
        var rest = Array.FindAll(m_frameList, timer => timer.timerId != timerId);
        if (rest.Length == m_frameList.Length)
            return;

        m_frameList = rest;
        m_cacheQueue.Enqueue(timerId);
    }
}

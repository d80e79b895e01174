using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>At most one running timer. It forgets the id as the timer fires, because ids are reused.</summary>
public sealed class OneTimer
{
    private const float EveryFrame = -1;

    private uint? id;

    public void After(float seconds, Action action)
    {
        Cancel();
        id = TimerMgr.Instance.AddTimer(seconds, _ =>
        {
            id = null;
            action();
        });
    }

    public void EachFrame(Action action)
    {
        Cancel();
        id = TimerMgr.Instance.AddTimer(EveryFrame, _ => action());
    }

    public void Cancel()
    {
        if (id is { } running)
            TimerMgr.Instance.DelTimer(running);
        id = null;
    }
}

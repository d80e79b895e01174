using Plunko.Game.Framework;

namespace Plunko.Game.Physics;

/// <summary>Runs one drop animation for each ball that is being potted.</summary>
public sealed class IntoHoleLogic : MsgBase
{
    private readonly List<IntoHoleBall> m_runBalls = [];
    private readonly Queue<IntoHoleBall> m_freeBalls = new([new IntoHoleBall()]);

    /// <summary>Starts listening for pots, across scene loads, until <see cref="Dispose"/>.</summary>
    public void Init()
    {
        RegisterMsg(MsgId.battle_intoHoleStart, MsgId.battle_intoHoleCollect);
        UnsubscribeLoadSceneStart();
    }

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        if (msgId == MsgId.battle_intoHoleStart)
            start((BallListener)objs[0], (PocketListener)objs[1]);
        else if (msgId == MsgId.battle_intoHoleCollect)
            collect((IntoHoleBall)objs[0]);
    }

    /// <summary>Called once a frame.</summary>
    public void Update()
    {
        // A drop that ends removes itself, and whoever hears of that may clear the rest.
        for (int i = m_runBalls.Count - 1; i >= 0; i--)
        {
            if (i < m_runBalls.Count)
                m_runBalls[i].Update(Clock.DeltaTime);
        }
    }

    /// <summary>Abandons the running drops without finishing their balls.</summary>
    public void Clear()
    {
        while (m_runBalls.Count > 0)
            collect(m_runBalls[^1]);
    }

    public void Dispose()
    {
        ClearAllMsgs();
        m_runBalls.Clear();
        m_freeBalls.Clear();
    }

    private void start(BallListener listener, PocketListener plistener)
    {
        IntoHoleBall drop = m_freeBalls.TryDequeue(out var idle) ? idle : new IntoHoleBall();
        drop.Init(listener, plistener);
        m_runBalls.Add(drop);
    }

    private void collect(IntoHoleBall ball)
    {
        ball.Clear();
        if (m_runBalls.Remove(ball))
            m_freeBalls.Enqueue(ball);
    }
}

namespace Plunko.Game.Framework;

/// <summary>The synchronous, re-entrant hub of numbered messages. Main thread only.</summary>
public sealed class LocalMsg
{
    private readonly ListenerTable<MsgBase> m_msgDict = new((listener, id, objs) => listener.RecieveMsg(id, objs));
    private readonly ListenerTable<MsgBaseMono> m_msgMonoDict = new((listener, id, objs) => listener.RecieveMsg(id, objs));

    public static LocalMsg Instance { get; } = new();

    public void RegisterMsg(MsgId msgId, MsgBase baseClass) => m_msgDict.Add(msgId, baseClass);

    public void RegisterMsg(MsgId msgId, MsgBaseMono monoClass) => m_msgMonoDict.Add(msgId, monoClass);

    public void RemoveRegister(MsgId msgId, MsgBase baseClass) => m_msgDict.Remove(msgId, baseClass);

    public void RemoveRegister(MsgId msgId, MsgBaseMono baseClass) => m_msgMonoDict.Remove(msgId, baseClass);

    /// <summary>Delivers at once: plain listeners newest first, then components newest first.</summary>
    public void notify(MsgId msgId, params object[] objs)
    {
        m_msgDict.Deliver(msgId, objs);
        m_msgMonoDict.Deliver(msgId, objs);
    }
}

namespace Plunko.Game.Framework;

/// <summary>Base of the plain objects that listen to <see cref="LocalMsg"/>.</summary>
/// <remarks>
/// Only the first scene load after the first registration drops the registrations. Later ones last until
/// <see cref="ClearAllMsgs"/>, which the long-lived managers rely on.
/// </remarks>
public abstract class MsgBase
{
    /// <summary>False makes the registrations last the object's whole life.</summary>
    protected bool m_isClearByChangeScene = true;

    private readonly HashSet<MsgId> msgSets = [];
    private bool m_isFirstRegister = true;

    public void RegisterMsg(MsgId msgId)
    {
        if (m_isFirstRegister)
        {
            m_isFirstRegister = false;
            EventBus.Subscribe(BusEventName.LoadSceneStart, OnLoadSceneStart);
        }

        if (msgSets.Add(msgId))
            LocalMsg.Instance.RegisterMsg(msgId, this);
    }

    public void RegisterMsg(params ReadOnlySpan<MsgId> msgIds)
    {
        foreach (var msgId in msgIds)
            RegisterMsg(msgId);
    }

    public void ClearAllMsgs()
    {
        if (!m_isClearByChangeScene)
            return;

        foreach (var msgId in msgSets)
            LocalMsg.Instance.RemoveRegister(msgId, this);
        msgSets.Clear();
    }

    public virtual void RecieveMsg(MsgId msgId, object[] objs)
    {
    }

    public void UnsubscribeLoadSceneStart() => EventBus.Unsubscribe(BusEventName.LoadSceneStart, OnLoadSceneStart);

    protected virtual void OnLoadSceneStart()
    {
        ClearAllMsgs();
        UnsubscribeLoadSceneStart();
    }
}

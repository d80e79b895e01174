/*
 * Remembers which message ids a component registered with the hub, so that its destruction can
 * withdraw exactly those.
 */
namespace Plunko.Game.Framework;

/// <summary>Base of the components that listen to <see cref="LocalMsg"/>; registrations end with the component.</summary>
public abstract class MsgBaseMono : Component
{
    private readonly HashSet<MsgId> msgSets = [];

    public void RegisterMsg(MsgId msgId)
    {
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
        foreach (var msgId in msgSets)
            LocalMsg.Instance.RemoveRegister(msgId, this);
        // Left filled, the set would make a later RegisterMsg of these ids do nothing.
        msgSets.Clear();
    }

    public virtual void RecieveMsg(MsgId msgId, object[] objs)
    {
    }

    /// <summary>
    /// An override must call this, or the hub keeps delivering to the destroyed component.
    /// </summary>
    protected override void OnDestroy() => ClearAllMsgs();
}

namespace Plunko.Game.Framework;

/// <summary>The listeners of each message id, in order of registration.</summary>
internal sealed class ListenerTable<T>(Action<T, MsgId, object[]> receive) where T : class
{
    // The arrays are replaced, never edited, so a delivery walks the listeners it began with and allocates nothing.
    private readonly Dictionary<MsgId, T[]> listeners = [];

    public void Add(MsgId msgId, T listener)
    {
        if (!Contains(msgId, listener))
            listeners[msgId] = [.. Of(msgId), listener];
    }

    public void Remove(MsgId msgId, T listener)
    {
        var rest = Array.FindAll(Of(msgId), other => other != listener);
        if (rest.Length == 0)
            listeners.Remove(msgId);
        else
            listeners[msgId] = rest;
    }

    /// <summary>Calls the listeners newest first, skipping those that an earlier one removed.</summary>
    public void Deliver(MsgId msgId, object[] objs)
    {
        var atStart = Of(msgId);
        for (var i = atStart.Length - 1; i >= 0; i--)
        {
            if (Contains(msgId, atStart[i]))
                receive(atStart[i], msgId, objs);
        }
    }

    private bool Contains(MsgId msgId, T listener) => Array.IndexOf(Of(msgId), listener) >= 0;

    private T[] Of(MsgId msgId) => listeners.GetValueOrDefault(msgId, []);
}

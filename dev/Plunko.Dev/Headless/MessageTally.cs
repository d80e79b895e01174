using Plunko.Game.Framework;

namespace Plunko.Dev.Headless;

/// <summary>Counts every message of the hub and keeps the arguments that each came with last.</summary>
public sealed class MessageTally : MsgBase
{
    private readonly Dictionary<MsgId, (int Count, object[] Arguments)> heard = [];

    public MessageTally()
    {
        m_isClearByChangeScene = false;
        RegisterMsg(Enum.GetValues<MsgId>());
    }

    public int Count(MsgId id) => heard.GetValueOrDefault(id).Count;

    public object[] Last(MsgId id) => heard[id].Arguments;

    public override void RecieveMsg(MsgId msgId, object[] objs) => heard[msgId] = (Count(msgId) + 1, objs);
}

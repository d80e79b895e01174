using Google.Protobuf;
using Plunko.Game.Framework;

namespace Plunko.Game.Net;

/// <summary>A message from the server on its way to the hub.</summary>
public readonly record struct NetReveMsgData(MsgId msgId, IMessage sendData, byte cmd, bool isError)
{
    public void Post() => LocalMsg.Instance.notify(msgId, sendData, cmd, isError);
}

using Google.Protobuf;
using Plunko.Protocol;

namespace Plunko.Dev.Peers;

/// <summary>An answer or a push as a <see cref="ScriptedPeer"/> received it.</summary>
public sealed record ReceivedFrame(FrameHead Head, byte[] Body)
{
    public ResultCode Code => Head.IsError ? (ResultCode)As<ResultResp>().Code : ResultCode.Ok;

    public T As<T>() where T : IMessage, new()
    {
        var message = new T();
        message.MergeFrom(Body);
        return message;
    }
}

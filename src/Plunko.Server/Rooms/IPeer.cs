using Google.Protobuf;

namespace Plunko.Server;

/// <summary>A connection as the lobby sees it. Neither call blocks or calls back.</summary>
public interface IPeer
{
    void Send(FrameHead head, IMessage body);

    void Close();
}

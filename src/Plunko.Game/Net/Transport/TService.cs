using System.Net;
using Microsoft.IO;

namespace Plunko.Game.Net;

/// <summary>The TCP service: once a frame it puts on the wire what its channels have queued.</summary>
public sealed class TService(int packetSizeLength) : BaseService
{
    private List<long> _needStartSendChannel = [];
    private List<long> _pumping = [];

    public int PacketSizeLength { get; } = packetSizeLength;

    public RecyclableMemoryStreamManager MemoryStreamManager { get; } = new();

    public void MarkNeedStartSend(long id) => _needStartSendChannel.Add(id);

    public override BaseChannel ConnectChannel(IPEndPoint endPoint)
    {
        var channel = new TChannel(endPoint, this);
        return IdChannels[channel.Id] = channel;
    }

    public override BaseChannel ConnectChannel(string address) => ConnectChannel(NetworkHelper.ToIPEndPoint(address));

    public override void RemoveChannel(long id)
    {
        IdChannels.Remove(id);
        _needStartSendChannel.RemoveAll(marked => marked == id);
    }

    public override void Update()
    {
        // A send that fails at once removes its channel, which edits the marked list.
        (_pumping, _needStartSendChannel) = (_needStartSendChannel, _pumping);
        foreach (long id in _pumping)
        {
            if (GetChannel(id) is TChannel { IsSending: false } channel)
                Log.Guard(channel, static idle => idle.StartSend());
        }

        _pumping.Clear();
    }

    public override void Dispose()
    {
        IdChannels.Clear();
        _needStartSendChannel.Clear();
    }
}

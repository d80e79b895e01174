using Google.Protobuf;
using Plunko.Game.Battle;

namespace Plunko.Game.Net;

/// <summary>The socket library's front: owns the transport and the session on it. Main thread only, and nothing blocks.</summary>
public sealed class BaseNetwork(NetworkProtocol protocol, IMessagePacker packer, int packetSizeLength) : IDisposable
{
    private readonly BaseService? _service = protocol == NetworkProtocol.TCP ? new TService(packetSizeLength) : null;
    private readonly Dictionary<long, NetworkSession> _sessions = [];
    private IMessageDispatcher? _msgDispatcher;

    public void SetMsgDispatcher(IMessageDispatcher dispatcher) => _msgDispatcher = dispatcher;

    /// <summary>Replaces any session with one that starts connecting. It can be sent to at once.</summary>
    /// <exception cref="FormatException">The address is not a numeric host, a colon and a port.</exception>
    public NetworkSession CreateSession(long id, string address)
    {
        if (_service == null)
            throw new NotSupportedException($"no service for {protocol}");

        CloseSessions();
        var channel = _service.ConnectChannel(address);
        var session = _sessions[id] = new NetworkSession(id, this, channel, packer, _msgDispatcher);
        channel.Start();
        return session;
    }

    public NetworkSession? GetSession(long id) => _sessions.GetValueOrDefault(id);

    public void Send(long id, ClientNetCommand cmd, IMessage? message, int seqId) => GetSession(id)?.Send(cmd, message, seqId);

    /// <summary>An id that is not in the table removes every session.</summary>
    public void RemoveSession(long id)
    {
        if (_sessions.Remove(id, out var session))
            session.Dispose();
        else
            CloseSessions();
    }

    /// <summary>Once a frame: runs the socket completions, then starts the sends that wait.</summary>
    public void Update()
    {
        OneThreadSynchronizationContext.Instance.Update();
        _service?.Update();
    }

    public void Dispose()
    {
        _service?.Dispose();
        CloseSessions();
    }

    private void CloseSessions()
    {
        foreach (var session in _sessions.Values)
            session.Dispose();
        _sessions.Clear();
    }
}

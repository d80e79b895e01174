namespace Plunko.Game.Net;

/// <summary>One connection: takes whole frames to send, and reports whole frames received and its failure.</summary>
public abstract class BaseChannel(BaseService service, string remoteAddress) : IncreasedId, IDisposable
{
    public event Action<BaseChannel, int>? ErrorCallback;

    public event Action<byte[], MemoryStream>? ReadCallback;

    public BaseService Service { get; } = service;

    public string RemoteAddress { get; } = remoteAddress;

    /// <summary>The last <see cref="ErrorCode"/> or socket error.</summary>
    public int Error { get; set; } = ErrorCode.ERR_Success;

    /// <summary>Holds the frame being sent or the body just received, so decode a body before sending anything.</summary>
    public abstract MemoryStream Stream { get; }

    public abstract void Start();

    /// <summary>Queues the head and body in the stream as one frame.</summary>
    public abstract void Send(MemoryStream stream);

    public abstract void Dispose();

    protected void OnRead(byte[] head, MemoryStream stream) => ReadCallback?.Invoke(head, stream);

    protected void OnError(int code)
    {
        Error = code;
        ErrorCallback?.Invoke(this, code);
    }
}

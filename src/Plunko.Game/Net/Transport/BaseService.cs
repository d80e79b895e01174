/*
 * Gives transports a common shape: subclasses open, update and remove channels, and lookup by id
 * is shared.
 */
using System.Net;

namespace Plunko.Game.Net;

/// <summary>Makes and owns the channels of one kind of transport.</summary>
public abstract class BaseService : IDisposable
{
    /// <summary>
    /// Subclasses must keep this filled, as GetChannel returns null for an absent id.
    /// </summary>
    protected Dictionary<long, BaseChannel> IdChannels { get; } = [];

    public BaseChannel? GetChannel(long id) => IdChannels.GetValueOrDefault(id);

    public abstract void RemoveChannel(long id);

    public abstract BaseChannel ConnectChannel(IPEndPoint endPoint);

    public abstract BaseChannel ConnectChannel(string address);

    public abstract void Update();

    public abstract void Dispose();
}

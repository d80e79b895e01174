using System.Globalization;
using System.Net;

namespace Plunko.Game.Net;

/// <summary>Addresses as text.</summary>
public static class NetworkHelper
{
    /// <summary>Reads "address:port". The address must be numeric: a name lookup would block the frame.</summary>
    public static IPEndPoint ToIPEndPoint(string address)
    {
        int colon = address.LastIndexOf(':');
        if (colon < 0
            || !IPAddress.TryParse(address.AsSpan(0, colon), out var host)
            || !ushort.TryParse(address.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out ushort port))
        {
            throw new FormatException($"not a numeric address and port: {address}");
        }

        return new IPEndPoint(host, port);
    }
}

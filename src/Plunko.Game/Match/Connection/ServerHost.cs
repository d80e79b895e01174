using System.Net;
using System.Net.Sockets;

namespace Plunko.Game.Match;

/// <summary>Turns the host that the server list names, a number or a name, into an address to connect to.</summary>
internal static class ServerHost
{
    private const string NeverResolves = "invalid";

    /// <summary>Null for a name that does not resolve within the limit. Never blocks: the lookup runs on a worker.</summary>
    public static async Task<IPAddress?> ResolveAsync(string host, TimeSpan limit)
    {
        if (IPAddress.TryParse(host, out var number))
            return number;
        if (IsReservedAsInvalid(host))
            return null;

        try
        {
            using var late = new CancellationTokenSource(limit);
            var found = await Dns.GetHostAddressesAsync(host, late.Token).WaitAsync(late.Token);

            // A name such as localhost may give the IPv6 loopback first, where a server started with its defaults does not
            // listen: of a name with addresses of both kinds, the IPv4 one is taken.
            return Array.Find(found, address => address.AddressFamily == AddressFamily.InterNetwork)
                ?? Array.Find(found, address => address.AddressFamily == AddressFamily.InterNetworkV6);
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException or ArgumentException)
        {
            Log.Info($"ServerHost, {host} does not resolve: {failure.Message}");
            return null;
        }
    }

    /// <summary>A name that can be looked up at all; the list may hold any text.</summary>
    public static bool IsWellFormed(string? host) =>
        !string.IsNullOrEmpty(host) && (IPAddress.TryParse(host, out _) || Uri.CheckHostName(host) == UriHostNameType.Dns);

    // The reserved top-level domain never resolves anywhere, so a resolver need not be asked, nor the network reached.
    private static bool IsReservedAsInvalid(string host) =>
        host.TrimEnd('.').Split('.')[^1].Equals(NeverResolves, StringComparison.OrdinalIgnoreCase);
}

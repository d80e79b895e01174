using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Plunko.Server;

/// <summary>The HTTP side: tells a game that has the token where the matches are played.</summary>
internal sealed class ServerList(string? token, Func<int> matchPort) : IHttpApplication<HttpContext>
{
    private const string ServerId = "1";

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        if (request.Path.Value is not (ServerListPaths.Function or ServerListPaths.Static))
            response.StatusCode = StatusCodes.Status404NotFound;
        else if (!HttpMethods.IsPost(request.Method))
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        else if (!await HasTokenAsync(request))
            response.StatusCode = StatusCodes.Status403Forbidden;
        else
            await response.WriteAsJsonAsync(new SeverInfoConfig(code: 0, new SeverInfo(ServerId, HostOf(context), matchPort())));
    }

    // The address the game has just reached is one it can reach again, even when the server listens on all of them. A
    // socket of both families shows the address that an IPv4 caller reached in IPv6 form: the caller is given its own.
    private static string HostOf(HttpContext context) => context.Connection.LocalIpAddress! switch
    {
        { IsIPv4MappedToIPv6: true } mapped => mapped.MapToIPv4().ToString(),
        var local => local.ToString(),
    };

    private async Task<bool> HasTokenAsync(HttpRequest request)
    {
        if (string.IsNullOrEmpty(token))
            return true;
        if (!request.HasFormContentType)
            return false;

        string given = (await request.ReadFormAsync())[ServerListPaths.TokenField].ToString();
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(token));
    }
}

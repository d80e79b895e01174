using System.Globalization;
using System.Net;
using System.Text.Json;
using Plunko.Game.Framework;
using Plunko.Protocol;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    private static readonly HttpTimeouts ServerListTimeouts = new(ConnectSeconds: 5, OverallSeconds: 10);

    private readonly string[] _listSvrs = [ServerListPaths.Function, ServerListPaths.Static];
    private int svrIdx;
    private IPEndPoint? _svrInfo;
    private Task<HttpAnswer>? _serverListRequest;

    /// <summary>A host that steps the clock should hold it while this is true.</summary>
    public bool IsAskingServerList => _serverListRequest != null;

    private async Task AskServerList()
    {
        svrIdx = (svrIdx + 1) % _listSvrs.Length;
        var request = _serverListRequest = PostToServerList(_listSvrs[svrIdx]);
        var answer = await request;

        // A drop has given this attempt up, and another may be under way.
        if (request != _serverListRequest)
            return;
        _serverListRequest = null;
        IsTurnedAway = answer.StatusCode == (int)HttpStatusCode.Forbidden;

        if (ReadServerList(answer) is { } server)
        {
            OpenSession(_svrInfo = server);
            return;
        }

        _myNetState = KvPlayerNetState.DisConnect;
        _myLoginState = KvLoginNetState.CanNotGetSvrInfo;
        HasFailedToConnect = true;
    }

    private static async Task<HttpAnswer> PostToServerList(string path)
    {
        if (GameConfig.Instance.ServerList is not { } locate)
            return HttpAnswer.None;

        try
        {
            var answer = new TaskCompletionSource<HttpAnswer>();
            Service.Network.Post(
                (await locate()).AbsoluteUri.TrimEnd('/') + path,
                new Dictionary<string, string> { [ServerListPaths.TokenField] = GameConfig.Instance.ServerToken },
                BodyLimits.ServerList,
                (body, status, isSuccess, url) => answer.SetResult(new HttpAnswer(body, status, isSuccess, url)),
                ServerListTimeouts);
            return await answer.Task;
        }
        catch (Exception failure)
        {
            // The built-in server did not start. The attempt must still end, or no other could begin.
            Log.Exception(failure);
            return HttpAnswer.None;
        }
    }

    /// <summary>
    /// The server of a reply that names it by a numeric address, of either family, and a port. A host name fails as a
    /// list that did not answer would: it is not looked up, since a lookup can stall for as long as a resolver likes.
    /// </summary>
    private IPEndPoint? ReadServerList(HttpAnswer answer)
    {
        var (body, status, _, _) = answer;
        if (body == null)
            return Fail("Response", "null");
        if (status != (int)HttpStatusCode.OK)
            return Fail("RespStatusCode", status.ToString(CultureInfo.InvariantCulture));

        var reply = ParseServerList(body);
        if (reply is { code: not 0 })
            return Fail("InfoCode", reply.code.ToString(CultureInfo.InvariantCulture));
        return reply?.content is { port: > 0 and <= IPEndPoint.MaxPort } server && IPAddress.TryParse(server.host, out var host)
            ? new IPEndPoint(host, server.port)
            : Fail("Response", "invalid");

        IPEndPoint? Fail(string kind, string detail)
        {
            LogLoginFailed("HTTP", kind, detail);
            return null;
        }
    }

    private static SeverInfoConfig? ParseServerList(byte[] body)
    {
        try
        {
            return JsonSerializer.Deserialize<SeverInfoConfig>(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

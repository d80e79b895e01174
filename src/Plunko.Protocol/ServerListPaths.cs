namespace Plunko.Protocol;

/// <summary>Where a game asks for the match server's address: a form POST of its access token to either path.</summary>
public static class ServerListPaths
{
    public const string Function = "/2016-08-15/proxy/plunko/getServers/";
    public const string Static = "/pool/server/matchServer";
    public const string TokenField = "token";
    public const string TokenVariable = "PLUNKO_SERVER_TOKEN";
}

namespace Plunko.Game.Framework;

/// <summary>What a request came back with.</summary>
public readonly record struct HttpAnswer(byte[]? Body, int StatusCode, bool IsSuccess, string Url)
{
    /// <summary>A connection error, a time-out or an abort.</summary>
    public static HttpAnswer None { get; } = new(null, -1, false, "");

    /// <summary>The body of a plain 200 answer, otherwise null.</summary>
    public byte[]? OkBody => StatusCode == Constants.HttpResponseOk ? Body : null;

    internal static HttpAnswer Of(HttpResponseMessage response, byte[]? body, string url)
    {
        int status = (int)response.StatusCode;
        return new HttpAnswer(body, status, response.IsSuccessStatusCode || status == Constants.HttpResponseNotModified, url);
    }

    internal void Tell(ResponseDelegate callback) => callback(Body, StatusCode, IsSuccess, Url);
}

namespace Plunko.Game.Framework;

/// <summary>What a request came back with.</summary>
public readonly record struct HttpAnswer(byte[]? Body, int StatusCode, bool IsSuccess, string Url)
{
    /// <summary>A connection error, a time-out or an abort.</summary>
    public static HttpAnswer None { get; } = new(null, -1, false, "");

    /// <summary>An answer cut off at the most bytes that the request allowed, which a callback hears of as <see cref="None"/>.</summary>
    public static HttpAnswer TooLarge { get; } = None with { IsTooLarge = true };

    /// <summary>The same URL at the same version would bring the same bytes, so asking again is of no use.</summary>
    public bool IsTooLarge { get; private init; }

    /// <summary>The body of a plain 200 answer, otherwise null.</summary>
    public byte[]? OkBody => StatusCode == Constants.HttpResponseOk ? Body : null;

    /// <summary>
    /// Only a 2xx answer is a success. A <see cref="Constants.HttpResponseNotModified"/> is none: the game asks nothing
    /// conditionally, so it brings nothing that the game can use.
    /// </summary>
    internal static HttpAnswer Of(HttpResponseMessage response, byte[]? body, string url) =>
        new(body, (int)response.StatusCode, response.IsSuccessStatusCode, url);

    internal void Tell(ResponseDelegate callback) => callback(Body, StatusCode, IsSuccess, Url);
}

namespace Plunko.Game.Framework;

/// <summary>The end of a request. One that got no response reports (null, -1, false, ""); a download has no body.</summary>
public delegate void ResponseDelegate(byte[]? response, int statusCode, bool isSuccess, string url);

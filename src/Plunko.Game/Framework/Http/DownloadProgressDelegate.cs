namespace Plunko.Game.Framework;

/// <summary>Bytes received and expected in this response: a resumed download counts from where it resumed.</summary>
public delegate void DownloadProgressDelegate(string url, long downloaded, long downloadLength);

namespace Plunko.Protocol;

/// <summary>A match server's address. The host is numeric: the game looks up no names.</summary>
public sealed record SeverInfo(string? sid, string? host, int port);

namespace Plunko.Protocol;

/// <summary>The server list's JSON reply; code 0 is success. The names are the keys on the wire.</summary>
public sealed record SeverInfoConfig(int code, SeverInfo? content);

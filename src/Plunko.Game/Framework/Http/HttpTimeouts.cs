namespace Plunko.Game.Framework;

/// <summary>The limits of one request, in seconds of wall time. The overall one covers a streamed body too.</summary>
public readonly record struct HttpTimeouts(double ConnectSeconds, double OverallSeconds);

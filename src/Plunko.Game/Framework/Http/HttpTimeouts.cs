namespace Plunko.Game.Framework;

/// <summary>
/// The limits of one request, in seconds. The overall one covers a streamed body too, and ends the request on the host's
/// clock or on real time, whichever runs out first.
/// </summary>
public readonly record struct HttpTimeouts(double ConnectSeconds, double OverallSeconds);

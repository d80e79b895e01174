namespace Plunko.Dev.Shots;

/// <summary>What one shot on a <see cref="HeadlessTable"/> did.</summary>
public sealed class ShotOutcome
{
    /// <summary>In the order in which the balls went in, the white one included.</summary>
    public List<(int BallId, int PocketId)> Pots { get; } = [];

    /// <summary>The first ball that the white one touched.</summary>
    public int? FirstBallHit { get; internal set; }

    public int BallContacts { get; internal set; }

    public int CushionContacts { get; internal set; }

    public int Steps { get; internal set; }
}

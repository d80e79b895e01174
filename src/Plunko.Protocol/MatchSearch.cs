namespace Plunko.Protocol;

/// <summary>How long a search may go unanswered. The game is never told a server's robot wait, so the two are held here.</summary>
public static class MatchSearch
{
    /// <summary>A game gives a search up when no opponent has come this long after its request.</summary>
    public const int DeadlineSeconds = 30;

    /// <summary>
    /// The longest a server may keep a player waiting for a person before the robot, which always answers: the game's
    /// deadline less room for the request, the reply and a slow frame. A longer wait would be given up before it pairs.
    /// </summary>
    public const int MaxRobotWaitSeconds = DeadlineSeconds - 5;
}

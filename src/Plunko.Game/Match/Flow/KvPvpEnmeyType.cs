namespace Plunko.Game.Match;

/// <summary>Who the opponent is: a person or the robot.</summary>
public enum KvPvpEnmeyType
{
    Player,
    AI,
}

namespace Plunko.Game.Match;

/// <summary>The state of a match.</summary>
public enum KvPvpGameState
{
    NoStart,
    BeforePrepare,
    RndStart,
    RndShoted,
    RndEnd,
    Finished,
}

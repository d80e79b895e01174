namespace Plunko.Game.Match;

/// <summary>The state of a round: one turn of one side.</summary>
public enum KvPvpRndState
{
    None,
    RndStart,
    RndEnd,
}

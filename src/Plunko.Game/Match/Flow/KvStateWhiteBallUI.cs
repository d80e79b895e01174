namespace Plunko.Game.Match;

/// <summary>A step of picking the hit point.</summary>
public enum KvStateWhiteBallUI
{
    None,
    Open,
    SelectPoint,
    Close,
}

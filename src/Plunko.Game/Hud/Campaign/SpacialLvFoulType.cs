namespace Plunko.Game.Hud;

/// <summary>The ways to break a level's special rules.</summary>
public enum SpacialLvFoulType
{
    SFoul_InHoleWrongBall,
    SFoul_OrderIdxError,
    SFoul_TimeOut,
    SFoul_ValidPocket,
}

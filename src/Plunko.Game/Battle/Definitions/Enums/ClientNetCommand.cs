namespace Plunko.Game.Battle;

/// <summary>What the client can ask of the match server or relay to the opponent.</summary>
public enum ClientNetCommand
{
    Knull,
    Kmatch,
    KcancelMatch,
    KchangeHand,
    KsetWhiteBallPos,
    KroundBalls,
    KforwardKeepAlive,
    KsynRequest,
    KsetCueRot,
    KsetWballUiOffset,
    Klogin,
    Kalive,
    KchangeCue,
    Kprepare,
    KhitBall,
    KshootResult,
    Kquit,
    Kagain,
    Kreconnect,
}

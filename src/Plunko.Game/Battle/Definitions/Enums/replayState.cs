namespace Plunko.Game.Battle;

/// <summary>The camera positions of the highlight replay.</summary>
public enum replayState
{
    oneCamraPos,
    eightCamraPos,
    aCameraPos,
    bCameraPos,
    cCameraPos,
    pocketCameraPos,
}

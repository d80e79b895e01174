/*
 * Builds a new camera position on each call, so what a position's constructor reads is the state
 * at the moment of the switch.
 */
namespace Plunko.Game.Battle;

/// <summary>Which entry of a camera script is which camera.</summary>
public static class ReplayFactory
{
    /// <summary>
    /// bCameraPos and cCameraPos share one class and differ only in the oval passed in.
    /// </summary>
    public static ReplayCamBase CreateCameraPos(replayState state, ReplayStage stage) => state switch
    {
        replayState.oneCamraPos => new ReplayOneCamPos(stage),
        replayState.eightCamraPos => new ReplayEightCamPos(stage),
        replayState.aCameraPos => new ReplayACamPos(stage),
        replayState.bCameraPos => new ReplayBCamPos(stage, stage.Level.innerOval),
        replayState.cCameraPos => new ReplayBCamPos(stage, stage.Level.outterOval),
        replayState.pocketCameraPos => new ReplayPocketCamPos(stage),
        _ => throw new ArgumentOutOfRangeException(nameof(state), $"未知机位 state: {state}"),
    };
}

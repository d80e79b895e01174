/*
 * Puts the side camera at the level's fixed eighthCamera pose, whatever the shot being played.
 */
namespace Plunko.Game.Battle;

/// <summary>The table's fixed overview.</summary>
public sealed class ReplayEightCamPos(ReplayStage stage) : ReplayCamBase
{
    public override void Go(battleRound round) =>
        stage.PlaceSide(stage.Level.eighthCamera.pos, stage.Level.eighthCamera.rotation);
}

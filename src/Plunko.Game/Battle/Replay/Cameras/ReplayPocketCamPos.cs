namespace Plunko.Game.Battle;

/// <summary>The close-up of the pocket of the shot's next pot.</summary>
public sealed class ReplayPocketCamPos(ReplayStage stage) : ReplayCamBase
{
    public override void Go(battleRound round)
    {
        int pocketId = round.pocketCycle();
        battleCamera pose = stage.Level.pocket.First(pocket => pocket.pocketId == pocketId).camera;
        stage.PlaceSide(pose.pos, pose.rotation);
    }
}

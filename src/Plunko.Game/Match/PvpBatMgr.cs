// STAND-IN
namespace Plunko.Game.Match;

public sealed class PvpBatMgr
{
    public static PvpBatMgr Instance { get; } = new();

    public void OnBallHitWall(int ballId) { }

    public void BallIntoHole(int ballId) { }
}

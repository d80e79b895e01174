// STAND-IN
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>
/// Accepts calls about balls, pockets and hits without storing or changing anything.
/// </summary>
public sealed class battleRound
{
    public void IntoHole(int ballId, int pocketId) { }

    public void HitInfoCollect(int frame, BallUserData ball, BaseUserData other) { }
}

/*
 * Aims the cue at a ball at once, then returns a pause, a sideways drift and a second pause. AimAt
 * comes first because it sets the point that MoveOffsetAimPos shifts.
 */
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Game.Match;

/// <summary>The plan of a glance: the cue points at a ball, then drifts across it.</summary>
public sealed class PvpShotSimModeSimpleMove(BallMgr balls, Vector2 _ballPos) : PvpShotSimBaseMode(balls)
{
    private const float DriftSeconds = 1;

    public override List<AiSimulateNode> SimulateShotBallMode()
    {
        AimAt(_ballPos);
        return
        [
            AiSimulateNode.Wait(Rng.Range(1f, 1.5f)),
            new(KvSimulateOperate.MoveToAimPos)
            {
                time = DriftSeconds,
                speed = White.ballRadius * Rng.Range(0.8f, 1.3f),
                aimDirNormal = GetPlumbOffsetPos(),
            },
            AiSimulateNode.Wait(Rng.Range(0.8f, 1.5f)),
        ];
    }

    /// <summary>
    /// At right angles to the line from the white ball: a ball seen at 30 degrees gives the
    /// direction at 120.
    /// </summary>
    private Vector2 GetPlumbOffsetPos() => Planar.Direction(AngleTo(_ballPos) + 90);
}

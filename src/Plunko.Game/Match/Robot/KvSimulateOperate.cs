namespace Plunko.Game.Match;

/// <summary>What one of the robot's actions does.</summary>
public enum KvSimulateOperate
{
    Wait,
    MoveToAngle,
    MoveToAimPos,
    Shot,
    SetWhiteBallPos,
    AimAtPos,
    SpacialDoShotActs,
    SpacialDoSimpleMoveActs,
    TouchWBallUIOffset,
}

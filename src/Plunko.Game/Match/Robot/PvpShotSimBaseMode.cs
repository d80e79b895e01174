using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Game.Match;

/// <summary>A plan of the robot's, and where its cue points while the plan runs.</summary>
public abstract class PvpShotSimBaseMode(BallMgr balls)
{
    /// <summary>The cue's angle from the x axis.</summary>
    protected float lastDegree { get; set; }

    protected Vector2 lastAimPos { get; private set; }

    protected BallMgr Balls => balls;

    protected BallListener White => balls.getWhiteBallListener()!;

    /// <summary>Makes the plan's actions. It may aim the cue as it does so.</summary>
    public abstract List<AiSimulateNode> SimulateShotBallMode();

    /// <summary>Turns the cue, never past the node's angle, and returns its direction.</summary>
    public Vector2 MoveOffsetAngle(float offset, AiSimulateNode node)
    {
        float angle = lastDegree + offset;
        lastDegree = offset > 0 ? MathF.Min(angle, node.targetAngle) : MathF.Max(angle, node.targetAngle);
        return Planar.Direction(lastDegree);
    }

    public void MoveOffsetAimPos(Vector2 offset)
    {
        var point = lastAimPos + offset;
        if (float.IsNaN(point.X + point.Y))
            Log.Info("MoveOffsetAimPos  is nan  ");
        else
            AimAt(point);
    }

    public void AimAt(Vector2 point)
    {
        balls.AimAtPos(point);
        (lastAimPos, lastDegree) = (point, AngleTo(point));
    }

    protected float AngleTo(Vector2 point) => Planar.SignedAngle(Vector2.UnitX, point - White.ballBody.GetPosition());
}

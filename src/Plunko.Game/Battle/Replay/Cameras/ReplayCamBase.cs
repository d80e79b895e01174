namespace Plunko.Game.Battle;

/// <summary>One camera position of the replay, for one playing of a shot.</summary>
public abstract class ReplayCamBase
{
    /// <summary>The balls have just been laid out for the shot.</summary>
    public abstract void Go(battleRound round);

    /// <summary>The last ball has dropped: the camera stops moving.</summary>
    public virtual void End()
    {
    }

    protected static Vector2 PointOn(battleOval oval, Vector2 from, Vector2 direction) =>
        GameDefine.getLineOvalPoint(direction, from, oval.midPos.XY(), oval.topLength, oval.rightLength);

    protected static Vector3 EulerTowards(Vector3 forward) => Rotations.ToEuler(Rotations.Look(forward, Vector3.UnitY));
}

using Plunko.Game.Battle;
using static Plunko.Game.Battle.GameDefine;

namespace Plunko.Game.Physics;

// The aim prediction: the white ball up to its first contact, then that one contact in closed form. It moves no ball.
public sealed partial class RealTimeImitate
{
    /// <summary>1 / (1 - velocityAtten): what the damped steps of a ball that never stops add up to.</summary>
    private const float DampedStepSum = 215.28572f;

    /// <summary>After a full hit the white ball is slower than this and draws no path.</summary>
    private const float FullHitSpeed = 0.0001f;

    private const int ColourKeys = 9;

    private readonly Dictionary<int, List<Vector3>> m_lineTraces =
        Enumerable.Range(0, ColourKeys).ToDictionary(key => key, _ => new List<Vector3>());

    private float m_aimLineLimit;

    /// <summary>Predicts the aim; the other arguments are those of <see cref="Shoot"/>.</summary>
    /// <returns>
    /// The white ball's path under key 0 and the struck ball's under its colour index, each cut to the aim-line length after
    /// the contact. The map is reused by the next call. Null without a target.
    /// </returns>
    public Dictionary<int, List<Vector3>>? pullRod(
        Vector2 velocity, Vector2 offset, Vector2 targetPos, AimTarget? targetData, float maxVelocity, float aimLineLength)
    {
        m_aimLineLimit = aimLineLength;
        if (targetData is not { } target || float.IsNaN(targetPos.X))
            return null;

        ClearLists(m_lineTraces);
        traceAdd(0, m_whiteBall.pos);
        var approach = RollUpTo(targetPos, velocity, offset);
        if (!approach.HasArrived)
            traceAdd(0, approach.End);
        else if (target.Type == BodyTypeEnum.Pocket)
            traceAdd(0, targetPos);
        else if (target.Type == BodyTypeEnum.Ball)
            PredictBall(approach, targetPos, target.BallId, velocity, offset, maxVelocity);
        else
            PredictWall(approach, targetPos, target, offset);
        return m_lineTraces;
    }

    /// <summary>Where a ball that runs straight and free comes to rest.</summary>
    public static Vector2 getBallEndPointByMoveLine(Vector2 velocity, Vector2 pos)
    {
        // The formula would run a ball that is already at the stop speed backwards.
        float speed = Planar.Length(velocity);
        if (!(speed > minEnergy))
            return pos;

        float frames = MathF.Ceiling(MathF.Log(minEnergy / speed) / MathF.Log(velocityAtten));
        return pos + velocity * (velocityAtten * frameRate * (1 - MathF.Pow(velocityAtten, frames)) * DampedStepSum);
    }

    private Approach RollUpTo(Vector2 targetPos, Vector2 velocity, Vector2 offset)
    {
        var pos = m_whiteBall.pos;
        float spin = SpinRules.HasSideSpin(offset) ? SpinRules.SideSpin(velocity, offset, m_whiteBall.radius) : 0;
        for (int frames = 1; ; frames++)
        {
            velocity *= velocityAtten;
            spin = SpinRules.ClampSpin(spin * angularVelocityAtten);
            pos += velocity * frameRate;
            bool hasArrived = Planar.Dot(targetPos - pos, velocity) < 0
                || Planar.DistanceSquared(pos, targetPos) <= ReachedSquared;
            if (hasArrived || Planar.LengthSquared(velocity) < ImitateBall.StopSpeedSquared || frames == MaxFrames)
                return new Approach(hasArrived, pos, velocity, spin, frames);
        }
    }

    private void PredictWall(Approach approach, Vector2 targetPos, AimTarget wall, Vector2 offset)
    {
        var normal = getEdgeNormal(wall.Vertex1, wall.Vertex2, targetPos);
        var velocity = approach.Velocity * boardEnergyChange;
        float impulse = -2 * Planar.Dot(normal, velocity);
        velocity += normal * impulse;
        if (SpinRules.HasSideSpin(offset))
        {
            velocity += Planar.Right(normal)
                * SpinRules.CushionFriction(velocity, approach.Spin, m_whiteBall.radius, normal, impulse);
        }

        TraceStraightRun(0, targetPos, velocity);
    }

    private void PredictBall(
        Approach approach, Vector2 targetPos, int ballId, Vector2 velocity, Vector2 offset, float maxVelocity)
    {
        if (getBall(ballId) is not { } struck)
        {
            Log.Error("未找到对应的球, 请检查");
            traceAdd(0, approach.End);
            return;
        }

        var centres = Planar.Normalize(struck.pos - targetPos);
        var struckVelocity = centres * Planar.Dot(approach.Velocity, centres);
        var whiteVelocity = approach.Velocity - struckVelocity;
        TraceStraightRun(GameCommon.getFactBallIndex(ballId), struck.pos, struckVelocity);

        if (SpinRules.HasFollowOrDraw(offset))
        {
            var impulse = SpinRules.FollowImpulse(velocity, offset) * MathF.Pow(velocityAtten, approach.Frames);
            float time = SpinRules.FollowTime(velocity, offset, maxVelocity) - approach.Frames * frameRate;
            TraceBend(targetPos, whiteVelocity, impulse, time);
        }
        else if (Planar.Length(whiteVelocity) < FullHitSpeed)
        {
            traceAdd(0, targetPos);
        }
        else
        {
            TraceStraightRun(0, targetPos, whiteVelocity);
        }
    }

    private void TraceStraightRun(int key, Vector2 start, Vector2 velocity)
    {
        traceAdd(key, start);
        traceAdd(key, endPosCheck(start, getBallEndPointByMoveLine(velocity, start)));
    }

    private void TraceBend(Vector2 start, Vector2 velocity, Vector2 impulse, float time)
    {
        traceAdd(0, start);
        var pos = start;
        for (int frame = 0; frame < MaxFrames; frame++)
        {
            time -= frameRate;
            if (time > 0)
            {
                impulse *= velocityAtten;
                velocity += impulse;
            }

            velocity *= velocityAtten;
            pos += velocity * frameRate;
            if (Planar.Distance(start, pos) > m_aimLineLimit)
            {
                traceAdd(0, endPosCheck(start, pos));
                return;
            }

            traceAdd(0, pos);
            if (Planar.LengthSquared(velocity) < ImitateBall.StopSpeedSquared)
                return;
        }
    }

    private void traceAdd(int key, Vector2 pos) => ListOf(m_lineTraces, key).Add(v2ToMirel(pos, 0));

    private Vector2 endPosCheck(Vector2 beginPos, Vector2 endPos) =>
        Planar.Distance(beginPos, endPos) <= m_aimLineLimit
            ? endPos
            : beginPos + Planar.Normalize(endPos - beginPos) * m_aimLineLimit;

    /// <summary>The white ball in the frame in which it reaches its target or stops short of it.</summary>
    private readonly record struct Approach(bool HasArrived, Vector2 End, Vector2 Velocity, float Spin, int Frames);
}

using Plunko.Game.Battle;
using static Plunko.Game.Battle.GameDefine;

namespace Plunko.Game.Physics;

/// <summary>
/// A ball of the shot simulator. Its sweep in the current frame runs from <see cref="prePos"/> to <see cref="pos"/>.
/// </summary>
public sealed class ImitateBall : ImitateBase
{
    internal const float StopSpeedSquared = 0.0036f;
    private const float ParkingGap = 5;

    public readonly int id;
    public Vector2 prePos;
    public Vector2 pos;
    public Vector2 velocity;

    /// <summary>Side spin in radians per second.</summary>
    public float angularVelocity;

    public bool isMove;
    public bool inHole;

    private Vector2 m_orginPos;
    private bool m_isRotateLeftRight;

    // Follow or draw is armed by the stroke, and starts to run at the first ball contact.
    private bool m_isRotateUpDown;
    private bool m_isRunRotateUpDown;
    private float m_upDownTime;
    private Vector2 m_upDownImpluse;
    private int m_hitBallNum;

    // The table strikes a ball with an impulse over its mass, which rounds the velocity.
    private readonly float m_mass;

    public ImitateBall(int ballId, Vector2 nowPos, float ballRadius) : base(BodyTypeEnum.Ball, ballRadius)
    {
        id = ballId;
        m_mass = new CircleShape(ballRadius).ComputeMass(Density).Mass;
        ResetOriginPos(nowPos);
    }

    /// <summary>
    /// The cue's stroke, to the bit as the table gives it: the velocity is rounded through the impulse and the side spin
    /// follows the rounded one, while the follow or draw is worked out from the velocity asked for, even one at or below
    /// the stop speed, which a weak stroke gives.
    /// </summary>
    public void Strike(Vector2 velocity, Vector2 offset, float maxSpeed)
    {
        this.velocity = velocity;
        setOffset(offset, maxSpeed);
        setVelocity(velocity * m_mass * (1 / m_mass));
        if (SpinRules.HasSideSpin(offset))
            angularVelocity = SpinRules.SideSpin(this.velocity, offset, radius);
    }

    /// <summary>Where the ball stood when its latest frame began.</summary>
    internal Vector2 FrameStart { get; private set; }

    public bool isWhiteBall() => id == 0;

    public bool isSleep() => inHole || (!m_isRotateUpDown && !isMove);

    /// <summary>Where the ball goes back to before each play-ahead.</summary>
    public Vector2 getOriginPos() => m_orginPos;

    public void ResetOriginPos(Vector2 resetPos)
    {
        m_orginPos = resetPos;
        fixPos(resetPos);
    }

    /// <summary>Moves the end of the sweep and leaves its start.</summary>
    public void fixPos(Vector2 nowPos)
    {
        pos = nowPos;
        fatAABB = BoxAt(nowPos);
    }

    public void setPos(Vector2 nowPos)
    {
        prePos = pos;
        fixPos(nowPos);
    }

    public void setPrePos(Vector2 nowPos) => prePos = nowPos;

    /// <summary>Stands the ball at a point with an empty sweep.</summary>
    public void advance(Vector2 nowPos)
    {
        prePos = nowPos;
        fixPos(nowPos);
    }

    /// <summary>At the stop speed or below the ball stops dead, unless follow or draw is armed.</summary>
    public void setVelocity(Vector2 value)
    {
        velocity = value;
        isMove = value.X * value.X + value.Y * value.Y > StopSpeedSquared;
        if (isMove || m_isRotateUpDown || (MathF.Abs(value.X) < Epsilon && MathF.Abs(value.Y) < Epsilon))
            return;

        velocity = Vector2.Zero;
        angularVelocity = 0;
    }

    public void setAngularVelocity(float value) => angularVelocity = SpinRules.ClampSpin(value);

    /// <summary>Gives the stroke's spin; call it after the velocity has been set.</summary>
    public void setOffset(Vector2 offset, float maxSpeed)
    {
        if (SpinRules.HasFollowOrDraw(offset))
        {
            m_isRotateUpDown = true;
            m_upDownTime = SpinRules.FollowTime(velocity, offset, maxSpeed);
            m_upDownImpluse = SpinRules.FollowImpulse(velocity, offset);
        }

        if (SpinRules.HasSideSpin(offset))
        {
            m_isRotateLeftRight = true;
            angularVelocity = SpinRules.SideSpin(velocity, offset, radius);
        }
    }

    /// <summary>A ball at rest begins each frame where it stands, which a contact in the frame asks for.</summary>
    internal void StandFrame() => FrameStart = pos;

    public void moveFrame(float time)
    {
        FrameStart = pos;
        if (m_isRotateUpDown)
            upDownRotate();
        // As on the table, a ball stops at the start of a frame on the speed that it brings into it; a ball that the
        // damping takes to the stop speed still rolls this frame. A stopped ball's zero velocity stays zero.
        setVelocity(velocity);
        velocity *= velocityAtten;
        if (m_isRotateLeftRight)
            setAngularVelocity(angularVelocity * angularVelocityAtten);
        setPos(pos + velocity * time);
    }

    /// <summary>Lengthens the sweep without damping: the rest of a frame after a contact.</summary>
    public void moveFrameNoAtten(float time) => fixPos(pos + velocity * time);

    public void runUpDownRotate() => m_isRunRotateUpDown |= m_isRotateUpDown && m_upDownTime > 0;

    public void stopUpDownRotate()
    {
        m_isRotateUpDown = false;
        m_isRunRotateUpDown = false;
        m_upDownTime = 0;
    }

    public bool isRunUpDownRotate() => m_isRunRotateUpDown && m_isRotateUpDown && !inHole && m_upDownTime > 0;

    public float getRotateTime() => m_upDownTime;

    /// <summary>Every ball contact after the first cuts what is left of the follow or draw.</summary>
    public void HitOtherBall()
    {
        if (!m_isRotateUpDown || ++m_hitBallNum < 2)
            return;

        m_upDownImpluse *= hitBall_upDownImpluseAtten;
        m_upDownTime *= hitBall_upDownImpluseAtten;
    }

    /// <summary>The cushion's friction on a ball with side spin, applied after the bounce.</summary>
    public void leftRightRotate(Vector2 normal, float nImpluse)
    {
        if (!m_isRotateLeftRight)
            return;

        float spin = angularVelocity;
        float impulse = SpinRules.CushionFriction(velocity, spin, radius, normal, nImpluse);
        setVelocity(velocity + Planar.Right(normal) * impulse);
        setAngularVelocity(2 * impulse / radius + spin);
    }

    /// <summary>Back to the origin, still. A potted object ball stays potted unless forced.</summary>
    public void reset(bool isForceRecoverHole)
    {
        inHole &= !isForceRecoverHole && !isWhiteBall();
        Halt();
        advance(FrameStart = m_orginPos);
    }

    public void setIntoHole() => inHole = true;

    /// <summary>Parks the ball off the table, far from every other.</summary>
    public void ballIntoHole() => advance(new Vector2(-ParkingGap * id - ParkingGap, -ParkingGap));

    internal void Halt()
    {
        isMove = false;
        m_isRotateUpDown = false;
        m_isRunRotateUpDown = false;
        m_isRotateLeftRight = false;
        m_hitBallNum = 0;
        velocity = Vector2.Zero;
        angularVelocity = 0;
    }

    private void upDownRotate()
    {
        m_upDownTime -= frameRate;
        m_upDownImpluse *= velocityAtten;
        if (m_upDownTime <= 0)
            stopUpDownRotate();
        else if (m_isRunRotateUpDown)
            velocity += m_upDownImpluse;
    }
}

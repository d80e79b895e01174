using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>A ball's state beyond its rigid body: moving or at rest, top and back spin, potted. It has no picture.</summary>
public class TableBall
{
    private const float RestSpeedSquared = GameDefine.minEnergy * GameDefine.minEnergy;

    // Potted balls wait in a row far below the table, one place for each id.
    private const float ParkingSpacing = -5;

    private bool m_isMove;
    private bool m_isRotateUpDown;
    private bool m_isRunRotateUpDown;
    private float m_upDownTime;
    private Vector2 m_upDownImpluse;
    private int m_hitBallNum;

    /// <summary>0 for the white ball.</summary>
    public int id { get; private set; }

    public Body ballBody { get; private set; } = null!;

    public float ballRadius { get; private set; }

    public bool inHole { get; set; }

    /// <summary>Whether the ball was struck with side spin, which makes cushions grip it.</summary>
    public bool isHRotate { get; private set; }

    internal bool IsFasterThanRest => Planar.LengthSquared(ballBody.LinearVelocity) > RestSpeedSquared;

    public bool isWhiteBall() => id == 0;

    /// <summary>A ball that stands still with top or back spin left is not asleep.</summary>
    public bool isSleep() => inHole || !(m_isRotateUpDown || checkIsMove());

    /// <summary>Clears the moving mark once the ball is slow enough to count as stopped.</summary>
    public bool checkIsMove() => m_isMove = m_isMove && IsFasterThanRest;

    public void setIsMove(bool isMove) => m_isMove = isMove;

    /// <summary>The velocity of a stroke at a point. Whoever must agree on a shot to the bit computes it here.</summary>
    public Vector2 VelocityTowards(Vector2 endPoint, float power, float maxVelocity) =>
        Planar.Normalize(endPoint - ballBody.GetPosition()) * power * maxVelocity;

    /// <summary>Sets the spin of a stroke. Top and back spin only start to push once the ball has struck another.</summary>
    public void setOffset(Vector2 offset, Vector2 velocity, float powerPercent)
    {
        if (MathF.Abs(offset.X) > Body.SpinDeadZone)
            isHRotate = true;
        if (MathF.Abs(offset.Y) <= Body.SpinDeadZone)
            return;

        m_isRotateUpDown = true;
        m_upDownTime = GameDefine.upDownAttenTime * MathF.Abs(offset.Y) * powerPercent;
        m_upDownImpluse = velocity * offset.Y * GameDefine.upDownImpluse;
    }

    public void runUpDownRotate() => m_isRunRotateUpDown |= m_isRotateUpDown && m_upDownTime > 0;

    public void stopUpDownRotate() => (m_isRotateUpDown, m_isRunRotateUpDown, m_upDownTime) = (false, false, 0);

    /// <summary>Every struck ball after the first takes most of the top or back spin.</summary>
    public void HitOtherBall()
    {
        if (!m_isRotateUpDown || ++m_hitBallNum < 2)
            return;

        m_upDownImpluse *= GameDefine.hitBall_upDownImpluseAtten;
        m_upDownTime *= GameDefine.hitBall_upDownImpluseAtten;
    }

    /// <summary>Called before each world step.</summary>
    public virtual void OnStep()
    {
        if (!m_isRotateUpDown)
            return;

        m_upDownTime -= GameDefine.frameRate;
        m_upDownImpluse *= GameDefine.velocityAtten;
        if (m_upDownTime <= 0)
            stopUpDownRotate();
        else if (m_isRunRotateUpDown)
            ballBody.MyApplyLinearImpluseToCenter(m_upDownImpluse, wake: true);
    }

    /// <summary>Moves the body, from inside a contact callback too.</summary>
    public void fixBodyPos(Vector2 pos) => Teleport(pos, ballBody.GetAngle());

    /// <summary>Puts the ball down at rest.</summary>
    public virtual void fixAllPos(Vector2 pos)
    {
        Teleport(pos, angle: 0);
        StopBallBody();
    }

    public void StopBallBody() => (ballBody.LinearVelocity, ballBody.AngularVelocity) = (Vector2.Zero, 0);

    /// <summary>Ends all motion and spin.</summary>
    public virtual void StopMove() => Halt();

    /// <summary>Marks the ball potted and parks its body off the table.</summary>
    public virtual void ballIntoHole()
    {
        StopMove();
        inHole = true;
        fixBodyPos(new Vector2(ParkingSpacing * id, ParkingSpacing));
    }

    /// <summary>Back in play, without spin or moving mark. The body stays where it is.</summary>
    public virtual void Reset()
    {
        inHole = false;
        ClearMarks();
    }

    internal void Bind(int ballId, Body body, float radius) => (id, ballBody, ballRadius) = (ballId, body, radius);

    internal void Halt()
    {
        StopBallBody();
        ClearMarks();
    }

    private void ClearMarks()
    {
        (isHRotate, m_isMove, m_hitBallNum) = (false, false, 0);
        stopUpDownRotate();
    }

    private void Teleport(Vector2 pos, float angle)
    {
        World world = ballBody.World;
        bool wasLocked = world.IsLocked;
        world.IsLocked = false;
        ballBody.SetTransform(pos, angle);
        world.IsLocked = wasLocked;
    }
}

/*
 * Turns pointer input into a new aim or a new place for the white ball. Update calls fingerMove
 * while no ball is moving, and it drives one touch through the states of Touch: a press becomes a
 * sweep once it has moved far enough, or carries the ball in hand if it began near it. On release,
 * fingerUp puts the ball down or treats an unmoved press as a tap. Sweeps and gear steps both turn
 * the cue through AdjustBallForFinger, and on guided levels the guide may refuse the turn first.
 */
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// Aiming by a sweep round the white ball, by a tap and by the gear; and picking up the ball in hand.
public sealed partial class BallMgr
{
    // Seconds.
    private const float m_clickTimeLimit = 0.15f;
    private const float PointTapLimit = 0.2f;
    private const float m_gearTimeGap = 0.15f;

    // In ball radii: how near a tap must be to a ball to pick it, and how far from the white one to have a direction.
    private const float BallTapReach = 4;
    private const float LeastPointTap = 2;

    private static readonly Vector2 HalfBed = new(0.6f, 1.1f);

    private readonly float _gearTouchBallRate = (float)RemoteConfig.GetDouble(RemoteKey.GearTouchBallRate);
    private readonly float _gearNormalRate = (float)RemoteConfig.GetDouble(RemoteKey.GearNormalRate);
    private readonly float _fingerTouchBallRate = (float)RemoteConfig.GetDouble(RemoteKey.FingerTouchBallRate);
    private readonly float _fingerNormalRate = (float)RemoteConfig.GetDouble(RemoteKey.FingerNormalRate);
    /// <summary>
    /// False while the power slider or the gear is being dragged; RecieveMsg sets it.
    /// </summary>
    private bool m_canMoveFinger = true;
    private Touch touch;
    private double m_clickDownTime;
    private Vector2 m_preInputPos;
    /// <summary>
    /// Where the finger was at the last sweep step, so that each step measures only the new
    /// movement.
    /// </summary>
    private Vector2 m_preWorldPos;
    private float m_gearTimeCount;

    private enum Touch
    {
        None,
        Pressed,
        Aiming,
        MovingBall,
    }

    /// <summary>
    /// The depth is the camera's distance from the plane z = 0, so the result lies on that plane.
    /// </summary>
    private static Vector2 FingerPoint =>
        Battle.topCamera.ScreenToWorld(Pointer.Position, MathF.Abs(Battle.topCamera.Node.Position.Z)).XY();

    /// <summary>
    /// Null unless a guided shot is in progress. Comparing AllowsTurn with false therefore lets
    /// each turn through when there is no guide.
    /// </summary>
    private BattleGuide? ActiveGuide => m_whiteBallState == whiteBallState.guide ? m_guide : null;

    /// <summary>One step of the fine-aim gear; a positive height turns the cue clockwise.</summary>
    public void AdjustBall(float height)
    {
        if (ActiveGuide?.AllowsTurn(-height) == false)
            return;

        AdjustBallForFinger(-height * (isTouchBall ? _gearTouchBallRate : _gearNormalRate));
        // Update adds the frame time to this count, so a quick run of gear steps clicks at most
        // once in 0.15 seconds.
        if (m_gearTimeCount >= m_gearTimeGap)
        {
            m_gearTimeCount = 0;
            AudioMgr.Instance.PlaySound(AudioNameEnum.sfx_gear);
        }

        ActiveGuide?.LockCheck(ballEndPoint);
    }

    /// <summary>Turns the cue counter-clockwise.</summary>
    public void AdjustBallForFinger(float degrees) => fingerMoveCheck(Planar.RotateDegrees(aimDirection, degrees));

    /// <summary>Whether a ball put down at that point would overlap an object ball.</summary>
    public bool checkBallForPos(Vector2 fingerPos) =>
        ObjectBallsOnTable.Any(ball => Planar.Distance(ball.ballBody.GetPosition(), fingerPos) < 2 * ball.ballRadius);

    private void fingerMove()
    {
        if (Battle.isReplay || !m_canMoveFinger || m_isBackRod)
            return;

        // A drag that is let go over the interface must still end, or the ball in hand would never be put down.
        if (touch != Touch.None && (!Pointer.IsDown || Pointer.Pressed))
            fingerUp();

        // An old touch has been ended above, so a new press in the same frame starts from a clean
        // state.
        if (Pointer.Pressed && !UIPointer.IsOverUI)
            fingerDown();
        else if (touch != Touch.None && Pointer.Delta != Vector2.Zero && !UIPointer.IsOverUI)
            fingerDrag();
    }

    private void fingerDown()
    {
        (touch, m_clickDownTime, m_preInputPos) = (Touch.Pressed, Clock.RealTime, Pointer.Position);
        LocalMsg.Instance.notify(MsgId.battle_fingerDown);
        // The white ball can be picked up only in the intoHole state and only from within
        // moveBallRange; other presses stay Pressed.
        if (m_whiteBallState != whiteBallState.intoHole || Planar.Distance(FingerPoint, WhitePos) > GameDefine.moveBallRange)
            return;

        touch = Touch.MovingBall;
        m_freeWhiteBall?.FingerDown(FingerPoint);
        ShowChecker(false);
    }

    /// <summary>
    /// The step that turns a press into a sweep only notes the starting point. The cue begins to
    /// turn with the next movement, so it does not jump by the distance already covered.
    /// </summary>
    private void fingerDrag()
    {
        if (touch == Touch.MovingBall)
        {
            m_freeWhiteBall?.FingerDrag(FingerPoint);
        }
        else if (touch == Touch.Aiming)
        {
            ballAimAt();
        }
        else if (Planar.Distance(Pointer.Position, m_preInputPos) >= GameDefine.fingerMovePixel)
        {
            (touch, m_preWorldPos) = (Touch.Aiming, FingerPoint);
            ActiveGuide?.FingerMove();
        }
    }

    private void ballAimAt()
    {
        // The cue turns by the angle swept round the white ball instead of pointing at the finger.
        // A sweep of 10 degrees at a rate of 0.5 turns it by 5.
        float swept = Planar.SignedAngle(m_preWorldPos - WhitePos, FingerPoint - WhitePos);
        float step = swept * (isTouchBall ? _fingerTouchBallRate : _fingerNormalRate);
        // Moved on even if the guide refuses the step, or the refused angles would add up and come
        // out in one jump.
        m_preWorldPos = FingerPoint;
        if (ActiveGuide?.AllowsTurn(step) == false)
            return;

        AdjustBallForFinger(step);
        LocalMsg.Instance.notify(MsgId.battle_roundFingerAim);
        ActiveGuide?.LockCheck(ballEndPoint);
    }

    private void fingerUp()
    {
        (var ended, touch) = (touch, Touch.None);
        if (Battle.IsMatch)
            Match.DoSendLastRecordCueRot();
        LocalMsg.Instance.notify(MsgId.battle_fingerUp);

        if (ended == Touch.MovingBall)
        {
            m_freeWhiteBall?.FingerUp();
            // The white ball has a new place, so the aim is chosen afresh, after FingerUp has put
            // it down.
            PickBall();
        }

        if (ended != Touch.Pressed)
            ActiveGuide?.FingerUp();
        else if (ActiveGuide == null && !UIPointer.IsOverUI)
            Tap(FingerPoint, Clock.RealTime - m_clickDownTime);
    }

    private void Tap(Vector2 point, double seconds)
    {
        // A tap of 0.1 seconds near a ball aims at its centre. One of 0.18 seconds is too slow for
        // that but can still aim at the bare point below, except in a match.
        if (seconds <= m_clickTimeLimit && BallNear(point) is { } ball)
        {
            AimAtPos(ball.ballBody.GetPosition());
            ShowRedirectEffect(ball.id, ball.ballBody.GetPosition()).Forget();
            return;
        }

        Vector2 fromCentre = Vector2.Abs(point - TableCentre);
        bool isOnBed = fromCentre.X < HalfBed.X && fromCentre.Y < HalfBed.Y;
        if (!Battle.IsMatch && seconds < PointTapLimit && isOnBed
            && Planar.Distance(point, WhitePos) > LeastPointTap * White.ballRadius)
            AimAtPos(point);
    }

    /// <summary>
    /// The nearest ball within four of its radii, or null if there is none.
    /// </summary>
    private BallListener? BallNear(Vector2 point) => ObjectBallsOnTable
        .Where(ball => Planar.Distance(ball.ballBody.GetPosition(), point) < BallTapReach * ball.ballRadius)
        .MinBy(ball => Planar.DistanceSquared(ball.ballBody.GetPosition(), point));
}

/*
 * Moves a hand through a chain of motions, one of which OnUpdate runs each frame: Rise from
 * OnStart, then Fly once OnRoundEnd has picked a ball, and Carry after a timed grab. OnStart must
 * come first, as it takes the node that the rest moves. OnFinished returns the node and completes
 * the task that OnRoundEnd handed out.
 */
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>The hand: it rises over its pocket, and at the round's end carries the hardest ball off the table.</summary>
public sealed class GoodsDropFinger(BallMgr balls) : GoodsDropBase
{
    private const float Depth = -0.1f;
    private const float RiseSeconds = 0.5f;
    private const float RiseHeight = 0.1f;
    private const float StartScale = 0.2f;
    private const float FullScale = 0.25f;
    private const float GrabSeconds = 0.9f;

    // Scene units a second.
    private const float FlightSpeed = 2;
    private const float CarrySpeed = 1;

    // The hand is done at this distance from the middle of the screen.
    private const float ExitX = 2;

    private static readonly Vector2 FromHole = new(0.0263001f, -0.1940335f);

    private readonly BorrowedNodes nodes = new(balls.BallRoot);
    private readonly OneTimer _holdTimer = new();
    private readonly TaskCompletionSource _asyncTask = new();
    private Node _fingerTrans = null!;
    private BallListener _ballListener = null!;
    private Action? motion;
    private float risenSeconds;
    private Vector2 start;

    private Vector2 Position
    {
        get => _fingerTrans.Position.XY();
        set => _fingerTrans.Position = value.WithZ(Depth);
    }

    public override void OnStart(int pocketId)
    {
        // Without a physics manager or a listener for the pocket, the hand starts from the scene's
        // origin.
        Vector3 hole = BattleController.Instance.phyMgr?.getPocketListener(pocketId)?.holeCenter ?? Vector3.Zero;
        _fingerTrans = nodes.Take(GameDefine.spine_grabBallFinger, StartScale);
        Position = start = hole.XY() + FromHole;
        GameCommon.playSpine(_fingerTrans, "hand_idle", isLoop: false);
        motion = Rise;
        LocalMsg.Instance.notify(MsgId.battle_dropFinger_started);
    }

    public override void OnUpdate() => motion?.Invoke();

    public override Task OnRoundEnd()
    {
        // With no ball to take, the drop finishes at once, so the caller's wait ends without a
        // flight.
        if (balls.getBallListener(balls.getRealImitate().getDropGoodsDiffBall()) is not { } ball)
        {
            OnFinished();
            return Task.CompletedTask;
        }

        LocalMsg.Instance.notify(MsgId.ui_lock_screen);
        Log.Info("GOODDROP  ui_lock_screen  ");
        (_ballListener, _fingerTrans.Scale, motion) = (ball, FullScale, Fly);
        // Completes in OnFinished, frames later, so OnUpdate must keep running while the caller
        // awaits.
        return _asyncTask.Task;
    }

    public override void Dispose() => _holdTimer.Cancel();

    protected override void OnFinished()
    {
        base.OnFinished();
        motion = null;
        nodes.ReturnAll();
        LocalMsg.Instance.notify(MsgId.ui_unlock_screen);
        LocalMsg.Instance.notify(MsgId.battle_dropFinger_finished);
        // Comes after the base call has taken this drop off the handler's list: the handler's loop
        // resumes here and would otherwise pick the same drop again.
        _asyncTask.SetResult();
    }

    private void Rise()
    {
        risenSeconds += Clock.DeltaTime;
        // Capped at 1, so the hand stays up until the round ends. After 0.25 s the share is 0.5:
        // 0.05 higher, at scale 0.225.
        float share = MathF.Min(risenSeconds / RiseSeconds, 1);
        Position = start + Vector2.UnitY * (RiseHeight * share);
        _fingerTrans.Scale = float.Lerp(StartScale, FullScale, share);
    }

    // The ball is looked up each frame, because a foul may put it back elsewhere while the hand is on its way.
    private void Fly()
    {
        Vector2 target = _ballListener.ballBody.GetPosition();
        Vector2 direction = Planar.Normalize(target - Position, out float distance);
        float step = FlightSpeed * Clock.DeltaTime;
        // A step that would reach or pass the ball lands on it: with 0.02 left and a step of 0.03,
        // the hand takes the ball's position.
        Position = step < distance ? Position + direction * step : target;
        if (step < distance)
            return;

        // Stops Fly during the grab, or each frame would start the timer again.
        motion = null;
        GameCommon.playSpine(_fingerTrans, "hand_down", isLoop: false);
        _holdTimer.After(GrabSeconds, Lift);
    }

    private void Lift()
    {
        _ballListener.ballIntoHole();
        balls.ShowChecker(false);
        // Leaves by the nearer side; a hand at exactly 0 goes left. From 0.5 the way to 2 takes
        // 1.5 s.
        float velocity = Position.X > 0 ? CarrySpeed : -CarrySpeed;
        motion = () => Carry(velocity);
    }

    private void Carry(float velocity)
    {
        Position += Vector2.UnitX * (velocity * Clock.DeltaTime);
        _ballListener.changePos(Position);
        if (MathF.Abs(Position.X) >= ExitX)
            RemoveBallEnd();
    }

    private void RemoveBallEnd()
    {
        balls.RemoveBall(_ballListener.id);
        LocalMsg.Instance.notify(MsgId.battle_dropFinger_removeBall, _ballListener.id);
        OnFinished();
    }
}

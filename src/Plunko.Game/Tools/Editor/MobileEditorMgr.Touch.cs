using Plunko.Game.Framework;

namespace Plunko.Game.Tools;

// A touch picks a ball. The ball follows only once the finger is well clear of it, so that the finger never hides it.
public sealed partial class MobileEditorMgr
{
    private const float PickRadii = 3;
    private const float MoveRadii = 5;

    private float m_camDepth;
    private float m_pickRange;
    private float m_moveRange;
    private bool m_isPickBall;
    private bool m_isMove;
    private Vector3 m_movePrePos;

    /// <summary>The ball that was touched last; the white one to begin with.</summary>
    public int PickBallId { get; private set; }

    private Vector3 FingerPoint => Camera.Main!.ScreenToWorld(Pointer.Position, m_camDepth);

    // A release over the panel counts too: the next touch would otherwise fling the old ball across the table.
    protected override void Update()
    {
        if (!Pointer.IsDown)
            m_isPickBall = m_isMove = false;
        else if (Pointer.Pressed && !UIPointer.IsOverUI)
            fingerDown();
        else if (m_isPickBall && Pointer.Delta != Vector2.Zero && !UIPointer.IsOverUI)
            fingerMove(FingerPoint);
    }

    private void fingerDown()
    {
        if (pickBall(FingerPoint) is not { } id)
            return;

        (m_isPickBall, PickBallId) = (true, id);
        LocalMsg.Instance.notify(MsgId.ui_mobileEditor_pickBall, id);
    }

    private int? pickBall(Vector3 point) => (
        from ball in m_ballDict
        let distance = SquaredDistance(ball.Value, point)
        where distance <= m_pickRange
        orderby distance
        select (int?)ball.Key).FirstOrDefault();

    // After a refused step the finger's way is measured from the last accepted one, so the ball hops over what blocked it.
    private void fingerMove(Vector3 point)
    {
        bool isAccepted = m_isMove
            ? adjustOffset(PickBallId, point - m_movePrePos)
            : SquaredDistance(m_ballDict[PickBallId], point) >= m_moveRange;
        if (isAccepted)
            (m_isMove, m_movePrePos) = (true, point);
    }
}

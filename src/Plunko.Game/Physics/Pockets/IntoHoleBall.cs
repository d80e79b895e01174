using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Physics;

/// <summary>
/// The drop of one potted ball's model: drawn to the hole, falling (z grows), then rolling away under the table.
/// It runs on frame time and has no effect on the physics.
/// </summary>
public sealed partial class IntoHoleBall
{
    private const float UpDeepInRadii = 1.5f;
    private const float EndDeepInRadii = 3;
    private const float RimMargin = 0.0001f;

    // The round waits for every drop, so a ball may circle the hole only this many seconds before it falls regardless.
    private const float LongestApproach = 1.5f;

    private BallListener m_listener = null!;
    private PocketListener m_pListener = null!;
    private IntoHoleState m_state;
    private Vector2 m_center;

    // Out of the pocket's mouth, towards the table: the way a landed ball rolls off.
    private Vector2 m_forward;

    // How far the ball's centre may be from the hole's.
    private float m_range;
    private Vector2 m_hDir;
    private Vector2 m_speed;
    private Vector2 m_preBallPos;
    private bool m_inHoleToBack;
    private float fallSpeed;
    private float approachTime;

    private Vector2 Position
    {
        get => m_listener.ballTrans.Position.XY();
        set => m_listener.ballTrans.Position = value.WithZ(Depth);
    }

    private float Depth
    {
        get => m_listener.ballTrans.Position.Z;
        set => m_listener.ballTrans.Position = Position.WithZ(value);
    }

    private bool HasRolledAway => Planar.DistanceSquared(m_center, Position) >= GameDefine.hole_endPointDis;

    private bool IsUnderTable => m_state is IntoHoleState.DropBackHit or IntoHoleState.ToEnd;

    /// <summary>Called while the ball's body still has the position and velocity with which it reached the pocket.</summary>
    public void Init(BallListener listener, PocketListener plistener)
    {
        (m_listener, m_pListener) = (listener, plistener);
        m_center = plistener.holeCenter.XY();
        m_forward = Planar.Normalize(plistener.Node.Right.XY());
        m_range = plistener.holeRadius - listener.ballRadius;
        m_hDir = Planar.Normalize(listener.moveDir.XY());
        m_speed = listener.ballBody.LinearVelocity;
        m_preBallPos = listener.ballBody.GetPosition();
        (m_state, m_inHoleToBack, fallSpeed, approachTime) = (IntoHoleState.InHole, false, 0, 0);
    }

    public void Clear() => (m_state, m_listener, m_pListener) = (IntoHoleState.None, null!, null!);

    public void Update(float dt)
    {
        if (m_state == IntoHoleState.InHole)
            Approach(dt);
        else if (m_state == IntoHoleState.ToEnd)
            RollAway(dt);
        else if (m_state != IntoHoleState.None)
            Fall(dt);

        if (m_state != IntoHoleState.None)
            KeepInHole();
    }

    private void Approach(float dt)
    {
        m_speed += ((m_center - m_preBallPos) * GameDefine.hole_heartAccel + m_hDir * GameDefine.hole_inHoleAccel) * dt;
        Move(dt);
        CheckJaws();
        m_hDir = m_speed;
        approachTime += dt;

        bool isOverHole = Vector3.Distance(m_listener.ballTrans.Position, m_pListener.holeCenter) <= m_range + RimMargin;
        if (m_inHoleToBack || isOverHole || approachTime > LongestApproach)
            m_state = IntoHoleState.DropBothHit;
    }

    private void Fall(float dt)
    {
        fallSpeed += GameDefine.hole_gAccel * dt;
        Move(dt);
        float bottom = EndDeepInRadii * m_listener.ballRadius;
        if (m_state == IntoHoleState.DropBothHit)
        {
            if (Depth >= UpDeepInRadii * m_listener.ballRadius)
                m_state = IntoHoleState.DropBackHit;
        }
        else if (HasRolledAway)
        {
            Land();
            End();
        }
        else if (Depth >= bottom)
        {
            (m_state, Depth, fallSpeed) = (IntoHoleState.ToEnd, bottom, 0);
            Land();
        }
    }

    private void RollAway(float dt)
    {
        m_speed += m_forward * GameDefine.hole_toHoleAccel * dt;
        Move(dt);
        if (HasRolledAway)
            End();
    }

    private void Land()
    {
        AudioMgr.Instance.PlaySound(m_listener.isWhiteBall() ? AudioNameEnum.game_whiteBallFall : AudioNameEnum.sfx_pocket);
        LocalMsg.Instance.notify(MsgId.battle_intoHoleEffect, m_listener, m_pListener);
    }

    private void End()
    {
        m_listener.intoHoleFinish(isNotify: true);
        LocalMsg.Instance.notify(MsgId.battle_intoHoleCollect, this);
        m_state = IntoHoleState.None;
    }

    private void Move(float dt)
    {
        Vector2 next = Position + m_speed * dt;
        if (m_state != IntoHoleState.InHole && IsOutsideRim(next))
            next = LimitToRim(next);

        m_listener.RollBy(Planar.Normalize(m_speed) * Planar.Distance(m_preBallPos, next));
        m_listener.ballTrans.Position = next.WithZ(Depth + fallSpeed * dt);
    }

    private void KeepInHole()
    {
        // A ball that did not move is nudged, so that no drop can stall.
        if (Planar.IsNear(Position, m_preBallPos, GameDefine.Epsilon))
            m_speed = m_center - Position;

        Vector2 offset = Position - m_center;
        if (m_state != IntoHoleState.InHole && Planar.Length(offset) > m_range + RimMargin)
        {
            if (IsUnderTable && Planar.Dot(offset, m_forward) > 0)
                return;
            Position = NearestOnRim(Position);
        }

        m_preBallPos = Position;
    }
}

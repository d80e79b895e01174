using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Physics;

// The dropping ball against the pocket's jaws and the rim of its hole.
public sealed partial class IntoHoleBall
{
    // The cosines of the angles from the forward axis within which the rim is open: below the table, and above it.
    private const float OpenBelow = 0.70710677f;
    private const float OpenAbove = 0.5f;

    // Starts the ray for the rim just inside it, so that the far crossing is found.
    private const float RayInset = 0.0005f;

    private bool IsOutsideRim(Vector2 point) => Planar.DistanceSquared(m_center, point) > m_range * m_range;

    private Vector2 NearestOnRim(Vector2 point) => m_center + Planar.Normalize(point - m_center) * m_range;

    private float CosineToForward(Vector2 point) => Planar.Dot(m_forward, Planar.Normalize(point - m_center));

    private bool MeetsRim(Vector2 from, Vector2 through, out Vector2 crossing)
    {
        crossing = through;
        return !Planar.IsNear(from, through, Planar.Epsilon)
            && GameDefine.getClosePointLineToPoint(from, through, m_center, m_range, out crossing);
    }

    private Vector2 LimitToRim(Vector2 next)
    {
        Vector2 inset = Planar.Normalize(next - m_preBallPos) * RayInset;
        Vector2 from = IsOutsideRim(m_preBallPos + inset) ? m_preBallPos - inset : m_preBallPos + inset;
        float cosine = CosineToForward(next);
        if ((IsUnderTable && cosine >= OpenBelow) || !MeetsRim(from, next, out var crossing))
            return next;

        BounceOffRim(crossing);
        return IsUnderTable && cosine >= 0 ? next : crossing;
    }

    private void CheckJaws()
    {
        PocketListener pocket = m_pListener;
        if (HitsJaw(pocket.border11, pocket.border12, announce: true)
            || HitsJaw(pocket.border21, pocket.border22, announce: true))
            return;
        if (IsOutsideRim(Position) && TurnBackAtRim())
            return;
        if (pocket.isMidPocket && !HitsJaw(pocket.border31, pocket.border32, announce: false))
            HitsJaw(pocket.border41, pocket.border42, announce: false);
    }

    /// <returns>False while the ball is still in the mouth, where the rim is open.</returns>
    private bool TurnBackAtRim()
    {
        float cosine = CosineToForward(Position);
        if (cosine >= OpenAbove)
        {
            TurnInward();
            return false;
        }

        m_inHoleToBack |= cosine < 0;
        bool meetsRim = MeetsRim(Position, m_preBallPos, out var crossing);
        if (meetsRim || cosine < 0)
        {
            Position = meetsRim ? crossing : NearestOnRim(Position);
            BounceOffRim(Position);
        }
        else
            TurnInward();
        return true;
    }

    private bool HitsJaw(Vector2 a, Vector2 b, bool announce)
    {
        GameDefine.bwTouch(a, b, m_preBallPos, Position, m_listener.ballRadius, out bool isTouch, out float time);
        if (!isTouch)
            return false;
        if (announce)
            LocalMsg.Instance.notify(MsgId.battle_intoHoleHitEdge, m_listener);

        Vector2 normal = GameDefine.getEdgeNormal(b, a, m_preBallPos);
        if (Planar.Dot(m_speed, normal) <= 0)
        {
            Position = Planar.Lerp(m_preBallPos, Position, time);
            Bounce(normal);
            TurnInward();
        }

        return true;
    }

    private void BounceOffRim(Vector2 point)
    {
        Vector2 inward = Planar.Normalize(m_center - point);
        if (Planar.Dot(m_speed, inward) < 0)
            Bounce(inward);
    }

    private void Bounce(Vector2 normal)
    {
        m_speed = Planar.Reflect(m_speed, normal) * GameDefine.hole_hitAtten;
        AudioMgr.Instance.PlaySound(AudioNameEnum.pocket_collision);
    }

    // The ball is potted already, so it must never be seen to come back out.
    private void TurnInward()
    {
        if (Planar.Dot(m_speed, m_forward) > 0)
            m_speed = Planar.Reflect(m_speed, m_forward);
    }
}

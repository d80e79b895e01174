/*
 * Lets the player set the cue's striking point by tapping or dragging on a large ball. Points are
 * offsets in units of ballRadius, so (0, 0) is the middle and length 1 the furthest the mark may
 * go. SetPoint turns a touch into such an offset, and InitPos places the mark and, if asked,
 * announces it by ui_hitPos. Relay sends the battle's own HitPoint, not the mark's position.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Match;
using Plunko.Game.Physics;

namespace Plunko.Game.Hud;

/// <summary>The white ball, enlarged, on which the player picks where the cue will strike it.</summary>
public sealed partial class ShotPointView : ViewComp
{
    private const float BallSize = 520;
    private const float MarkSize = 72;

    /// <summary>How far the mark can be from the middle and still lie wholly on the ball.</summary>
    private const float ballRadius = (BallSize - MarkSize) / 2;

    private static Vector2 HitPoint => BattleController.Instance.phyMgr?.m_uiHitBallPos ?? Vector2.Zero;

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        switch (msgId)
        {
            case MsgId.ui_shootPower:
                // Announced, since the return to the middle starts here; the case below only shows
                // a point that came from outside.
                InitPos(Vector2.Zero, isNotify: true);
                break;
            case MsgId.battle_OutSetWhiteBallHit:
                InitPos((Vector2)objs[0], isNotify: false);
                break;
            case MsgId.ui_lock_screen or MsgId.ui_unlock_screen:
                BlockInput(msgId == MsgId.ui_lock_screen);
                break;
        }
    }

    protected override void OnOpen()
    {
        RegisterMsg(MsgId.ui_shootPower, MsgId.battle_OutSetWhiteBallHit, MsgId.ui_lock_screen, MsgId.ui_unlock_screen);
        InitPos(HitPoint, isNotify: false);
        Relay(KvStateWhiteBallUI.Open);
        BlockInput(false);
        oneShotDot.Hidden();
        // The pattern also fails when there is no phyMgr, and the dot then stays hidden.
        if (BattleController.Instance.phyMgr is { isSeeAd: true } phyMgr)
            SetOneShotPoint(phyMgr.sceneConfig.hitParams.uiOffset);
    }

    private static void Relay(KvStateWhiteBallUI state) =>
        PvpNetMsgMgr.Instance.DoSendWhiteHitPointSet(HitPoint.X, HitPoint.Y, state);

    private void InitPos(Vector2 uiOffset, bool isNotify)
    {
        rtCuePoint.RectNode.AnchoredPosition = uiOffset * ballRadius;
        if (isNotify)
            LocalMsg.Instance.notify(MsgId.ui_hitPos, uiOffset);
    }

    private void SetPoint(Vector2 screenPoint)
    {
        // With a ballRadius of 224, a touch at local (336, 0) gives 1.5 and is divided by its
        // length, back to 1. One at (112, 0) gives 0.5 and is kept, as the divisor is at least 1.
        var offset = goBall.RectNode.ScreenToLocal(screenPoint) / ballRadius;
        InitPos(offset / MathF.Max(1, Planar.Length(offset)), isNotify: true);
    }

    private void SetOneShotPoint(Vector2 uiOffset) =>
        (oneShotDot.Node.Active, oneShotDot.RectNode.AnchoredPosition) = (true, uiOffset * ballRadius);

    private void BlockInput(bool block) => fullMask.RaycastTarget = block;

    /// <summary>
    /// A drag is only announced locally; a tap is relayed as well.
    /// </summary>
    private void DragPoint(PointerEvent pointer) => SetPoint(pointer.Position);

    private void OnBtnBall(PointerEvent pointer)
    {
        SetPoint(pointer.Position);
        Relay(KvStateWhiteBallUI.SelectPoint);
        Kit.PlayClick();
    }

    private void OnBtnBg()
    {
        Relay(KvStateWhiteBallUI.Close);
        Close();
    }
}

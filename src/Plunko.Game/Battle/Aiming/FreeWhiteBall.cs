/*
 * Moves the white ball while it is in hand, with a hand and a disc drawn above it. The player's
 * gesture runs through FingerDown, FingerDrag and FingerUp: follow tests each touch point in the
 * simulator and keeps the last accepted spot in m_validPos, where FingerUp places the ball.
 * FingerDown must come first, since it seeds that spot. Steps from the opponent or the robot enter
 * through OuterSetValidPos and skip the test. In a match, Relay also sends the player's accepted
 * spots on.
 */
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Physics;
using Plunko.Protocol;

namespace Plunko.Game.Battle;

/// <summary>Ball in hand: the white ball follows a finger, the player's or the opponent's, to where it may stand.</summary>
public sealed class FreeWhiteBall : MsgBase
{
    private const float SpriteScale = 0.2f;
    private const float HoverDepth = -0.1f;
    private const string Grab = "hand_down";
    private const string LetGo = "hand_up";
    private const string Invite = "hand_off";

    private readonly BallMgr balls;
    private readonly BorrowedNodes nodes;
    private readonly Node m_finger;
    private readonly Node m_shadow;
    private Vector2 m_validPos;

    public FreeWhiteBall(BallMgr ballMgr)
    {
        balls = ballMgr;
        nodes = new BorrowedNodes(balls.BallRoot);
        m_finger = nodes.Take(GameDefine.spine_grabFinger, SpriteScale);
        m_shadow = nodes.Take(GameDefine.spine_grabDisc, SpriteScale);
        RegisterMsg(MsgId.ui_display_freeWhiteball, MsgId.battle_shoot_pre);
        Show(false);
    }

    private static bool IsMatch => BattleController.Instance.IsMatch;
    private BallListener White => balls.getWhiteBallListener();

    /// <summary>False hides the hand and the disc. True does nothing: they come back when the ball is in hand.</summary>
    public void Show(bool isShow)
    {
        if (!isShow)
            m_finger.Active = m_shadow.Active = false;
    }

    /// <summary>Shows that the ball may be moved.</summary>
    public void display()
    {
        Put(m_shadow, White.ballBody.GetPosition());
        GameCommon.playSpine(m_shadow, Invite, isLoop: true);
    }

    public void FingerDown(Vector2 pos)
    {
        if (IsMatch && PvpNetMsgMgr.G_iPvpShotRndId == 0)
            GameMgr.Instance?.SetAbnormalTableMask(true);

        // Seeded before follow, which may refuse the touch; the ball then stays where it stood.
        m_validPos = White.ballBody.GetPosition();
        Hover(m_validPos);
        PlayGrab();
        follow(pos);
        // Sent after follow, so that it carries the accepted spot and not the raw touch point.
        Relay(m_validPos, KvStateFinger.Down);
    }

    public void FingerDrag(Vector2 pos)
    {
        follow(pos);
        Relay(m_validPos, KvStateFinger.Down);
        Relay(m_validPos, KvStateFinger.Drag);
    }

    public void FingerUp()
    {
        GameCommon.playSpine(m_finger, LetGo, isLoop: false);
        balls.PlaceBall(0, m_validPos);
        // While dragged, the disc sits under the finger, which may be off the ball; this brings it
        // back to the ball's body.
        display();
        if (!IsMatch)
            return;

        GameMgr.Instance?.SetAbnormalTableMask(false);
        Relay(m_validPos, KvStateFinger.Up);
        PvpBatMgr.Instance.DoSendLastRecordPutWhite();
    }

    /// <summary>A step of the opponent's or the robot's placing. The spot is taken as it is.</summary>
    public void OuterSetValidPos(Vector2 pos, TouchState state)
    {
        balls.PlaceBall(0, m_validPos = pos);
        if (state == TouchState.KforSetPos)
        {
            // A spot set outright shows no hand; the disc moves, but its visibility stays as it
            // was.
            m_finger.Active = false;
            m_shadow.Position = pos.WithZ(HoverDepth);
            LocalMsg.Instance.notify(MsgId.battle_fingerUp);
            return;
        }

        Hover(pos);
        if (state == TouchState.Kup)
        {
            GameCommon.playSpine(m_finger, LetGo, isLoop: false);
            display();
            LocalMsg.Instance.notify(MsgId.battle_fingerUp);
            return;
        }

        if (state == TouchState.Kdown)
            LocalMsg.Instance.notify(MsgId.battle_fingerDown);
        balls.ShowChecker(false);
        // Successive drag steps come through here, and playing the clip anew at each would restart
        // it. The check also starts the grab when no Kdown step came before.
        if (m_shadow.Get<Animator>()?.CurrentClip != Grab)
            PlayGrab();
    }

    public override void RecieveMsg(MsgId msgId, object[] objs)
    {
        if (msgId == MsgId.ui_display_freeWhiteball)
            display();
        else
            Show(false);
    }

    public void ReturnNodes() => nodes.ReturnAll();

    private static void Put(Node sprite, Vector2 pos) => (sprite.Position, sprite.Active) = (pos.WithZ(HoverDepth), true);

    private static void Relay(Vector2 pos, KvStateFinger state)
    {
        // Only the release is marked as one that must be sent.
        if (IsMatch)
            PvpBatMgr.Instance.DoSendPutWhite(pos, state, mustSend: state == KvStateFinger.Up);
    }

    // Against a cushion the ball slides along it; on another ball it stays behind.
    private void follow(Vector2 pos)
    {
        if (IsMatch && PvpBatMgr.G_s_bIsStartFreeBall && pos.Y > GameDefine.G_sPvpStartFreeBall_maxY)
            return;

        RealTimeImitate simulator = balls.getRealImitate();
        simulator.SyncBallPos(0, pos);
        bool isValid = simulator.IsValidBall(0, out BodyTypeEnum obstacle, out Vector2 corrected);
        // Refused for another reason than a wall: m_validPos, the ball and the hand all keep their
        // last places, even if the finger moves on.
        if (!isValid && obstacle != BodyTypeEnum.Wall)
            return;

        m_validPos = isValid ? pos : corrected;
        White.changePos(m_validPos);
        // The hand goes to the finger itself, while the ball may stand at the corrected spot
        // beside the cushion.
        Hover(pos);
    }

    private void Hover(Vector2 pos)
    {
        Put(m_finger, pos);
        Put(m_shadow, pos);
    }

    private void PlayGrab()
    {
        GameCommon.playSpine(m_finger, Grab, isLoop: false);
        GameCommon.playSpine(m_shadow, Grab, isLoop: true);
    }
}

/*
 * Carries out the robot's queued actions step by step. RunRobot takes the elapsed seconds off the
 * current node's time, then hands it to ProcessAiNode. Turns, aim moves, drags and hit-point
 * touches act at each step until their time is used up, while the other actions except a wait run
 * once through ActOnce. What the other side would see goes out through Post as network messages.
 */
using Plunko.Game.Framework;
using Plunko.Game.Net;
using Plunko.Game.Physics;
using Plunko.Protocol;

namespace Plunko.Game.Match;

// The steps of the robot's actions. They are posted as the messages that a person's moves arrive in.
public sealed partial class PvpBatMgr
{
    private const float LeastBreakBoost = 2.4f;
    private const float MostBreakBoost = 3;

    /// <summary>
    /// Where the drag last reported the white ball; the next step moves on from here.
    /// </summary>
    private Vector2 _lastWhitePos;

    private static void AIRobSendCueAimMsg(Vector2 direction) =>
        Post(MsgId.PVP_NET_MsgCueAim, new SetCueAimTargetPosResp { PosX = direction.X, PosY = direction.Y });

    private static void AIRobSendWhiteHitPointMsg(KvStateWhiteBallUI state) =>
        Post(MsgId.PVP_NET_MsgSetWBallUiOffset, new SetWhiteUIOffsetResp { UIState = (int)state });

    private static void AIRobSendFingerMoveWhiteMsg(Vector2 pos, TouchState state) =>
        Post(MsgId.PVP_NET_MsgSetPosPushResp, new WhiteBallPosSet { Pos = pos.ToPos(), TouchState = state });

    /// <summary>
    /// Releases at the planned target, not at the last reported position, so a drag that fell short
    /// or was cut off by StopRobot still ends on its spot.
    /// </summary>
    private static void LiftFinger(AiSimulateNode drag) => AIRobSendFingerMoveWhiteMsg(drag.fingerWBallTargetPos, TouchState.Kup);

    private void ProcessAiNode(AiSimulateNode node, float seconds)
    {
        switch (node.oper)
        {
            case KvSimulateOperate.MoveToAngle:
                AIRobSendCueAimMsg(_curPvpShotSim!.MoveOffsetAngle(node.speed * seconds, node));
                break;
            case KvSimulateOperate.MoveToAimPos:
                _curPvpShotSim!.MoveOffsetAimPos(node.aimDirNormal * node.speed * seconds);
                break;
            case KvSimulateOperate.SetWhiteBallPos:
                DragWhiteBall(node, seconds);
                break;
            case KvSimulateOperate.TouchWBallUIOffset:
                var later = node.time > 0 ? KvStateWhiteBallUI.SelectPoint : KvStateWhiteBallUI.Close;
                AIRobSendWhiteHitPointMsg(node.isFirstExe ? KvStateWhiteBallUI.Open : later);
                break;
            // With the time at 0, RunRobot drops the node after this call, so the action runs once
            // whatever time it was given.
            case not KvSimulateOperate.Wait:
                node.time = 0;
                ActOnce(node);
                break;
        }
    }

    private void ActOnce(AiSimulateNode node)
    {
        switch (node.oper)
        {
            case KvSimulateOperate.Shot:
                AIRobSendHitBallMsg();
                break;
            case KvSimulateOperate.AimAtPos:
                _curPvpShotSim!.AimAt(node.aimPos);
                break;
            case KvSimulateOperate.SpacialDoShotActs:
                // RunRobot pops the next node itself once this one returns; popping here as well
                // would skip the shot's first step.
                StartSimulateShotBall(isPopFirst: false);
                break;
            case KvSimulateOperate.SpacialDoSimpleMoveActs:
                StartSimulateSimpleMove(node.aimPos);
                break;
        }
    }

    private void DragWhiteBall(AiSimulateNode drag, float seconds)
    {
        if (drag.isFirstExe)
        {
            AIRobSendFingerMoveWhiteMsg(_lastWhitePos = WhitePosition, TouchState.Kdown);
        }
        else if (drag.time > 0)
        {
            // A step that would end farther from the target than it began lands on the target
            // instead: 0.1 away, a straight step of 0.3 would end 0.2 beyond it.
            var (next, target) = (_lastWhitePos + drag.moveSpeed * seconds, drag.fingerWBallTargetPos);
            _lastWhitePos = Planar.Distance(next, target) > Planar.Distance(_lastWhitePos, target) ? target : next;
            AIRobSendFingerMoveWhiteMsg(_lastWhitePos, TouchState.Kdrag);
        }

        // A drag whose time runs out in its first step sends both the press and the release.
        if (drag.time <= 0)
            LiftFinger(drag);
    }

    private void AIRobSendHitBallMsg()
    {
        // Aims before the message is built, since the cue direction and end point below are read
        // from the ball manager.
        Balls.AimAtPos(aiPerfectPos);
        Post(MsgId.PVP_NET_MsgHitBall, new Shoot
        {
            Uid = "robot",
            Rid = "local",
            Power = aiPerfectPower * (IsBreak ? Rng.Range(LeastBreakBoost, MostBreakBoost) : 1),
            HitPos = Balls.GetUIHitBallPos().ToPos(),
            CueAimpos = Balls.GetCueRodDir().ToPos(),
            WhiteBallPos = WhitePosition.ToPos(),
            BallEndPoint = Balls.ballEndPoint.ToPos(),
            Velocity = new Pos(),
        });
    }
}

using Plunko.Game.Physics;

namespace Plunko.Game.Match;

// The robot's queue of timed actions, and the plans that fill it. What it aims at is the ball manager's choice.
public sealed partial class PvpBatMgr
{
    /// <summary>
    /// After a resume the robot may have no more than the 5 s the resume leaves it: it drags the white ball straight to
    /// its spot in this time, and its hurried shot takes about 2 s more, in steps of at least 0.3 s.
    /// </summary>
    private const float HurriedDragSeconds = 1;

    private readonly List<AiSimulateNode> _qAiSimulateOper = [];
    private AiSimulateNode? _curAiNode;
    private PvpShotSimBaseMode? _curPvpShotSim;
    private float _cntAiNextStepTime;

    /// <summary>The point that the robot's next shot is aimed at.</summary>
    public Vector2 aiPerfectPos { get; set; }

    public float aiPerfectPower { get; set; }

    /// <summary>The ball that the robot's next shot is aimed at, -1 for none.</summary>
    public int aiPerfectBallId { get; set; } = -1;

    /// <summary>Where the robot would like its ball in hand.</summary>
    public Vector2 _aiMoveBallTargetPos { get; set; }

    /// <summary>Whether an angle lies on the short arc between two others, in degrees. It is not itself wrapped.</summary>
    public static bool CheckAngInTwoAngle(float checkAng, float ang1, float ang2)
    {
        (ang1, ang2) = (ang1 < 0 ? ang1 + 360 : ang1, ang2 < 0 ? ang2 + 360 : ang2);
        if (MathF.Abs(ang1 - ang2) > 180)
            (ang1, ang2) = (ang1 > 180 ? ang1 - 360 : ang1, ang2 > 180 ? ang2 - 360 : ang2);
        return checkAng >= MathF.Min(ang1, ang2) && checkAng <= MathF.Max(ang1, ang2);
    }

    private static AiSimulateNode BuildNodeWithSetPos(Vector2 startPos, Vector2 targetPos, bool isHurried = false)
    {
        float seconds = isHurried ? HurriedDragSeconds : Planar.Distance(startPos, targetPos) * Rng.Range(3f, 5f);
        return new AiSimulateNode(KvSimulateOperate.SetWhiteBallPos)
        {
            fingerWBallTargetPos = targetPos,
            time = seconds,
            moveSpeed = seconds > 0 ? (targetPos - startPos) / seconds : Vector2.Zero,
        };
    }

    // Asked again now that the turn has passed: the spot chosen at the foul lies behind one of the other side's balls.
    private Vector2 ChooseWhiteBallSpot()
    {
        Balls.RecoverWhiteBall(WhitePosition, isWBallHole: false);
        return Balls.getRealImitate().IsInSafeArea(_aiMoveBallTargetPos, out _) ? _aiMoveBallTargetPos : WhitePosition;
    }

    private void StartSimulateShotBall(bool isPopFirst)
    {
        PushSimModeOpera(new PvpShotSimModeNoTouch(Balls, aiPerfectPos, PvpNetMsgMgr.G_bAiNetBreakFirstShot), isHead: false);
        if (isPopFirst)
            PopFirstQueueNode();
    }

    private void StartSimulateSimpleMove(Vector2 pos) => PushSimModeOpera(new PvpShotSimModeSimpleMove(Balls, pos), isHead: true);

    /// <summary>
    /// Ball in hand: the robot tries the second-best ball first, as if it were making up its mind. Hurried after a
    /// resume, it makes up its mind at once, as it aims at once.
    /// </summary>
    private void AiSimWhiteBallSetPos()
    {
        if (PvpNetMsgMgr.G_bAiNetBreakFirstShot)
        {
            _qAiSimulateOper.AddRange(
                BuildNodeWithSetPos(WhitePosition, ChooseWhiteBallSpot(), isHurried: true),
                new(KvSimulateOperate.SpacialDoShotActs));
            PopFirstQueueNode();
            return;
        }

        var start = Vector2.Zero;
        if (Balls.GetBallSortPocketDis() is [_, var second, ..])
        {
            var hover = Balls.GetNoBallValidPos(second.pocket.pos, new Vector2(Rng.Range(0.01f, 0.3f), Rng.Range(0.01f, 0.3f)));
            _qAiSimulateOper.AddRange(
                BuildNodeWithSetPos(start, hover),
                AiSimulateNode.Wait(Rng.Range(1f, 2.5f)),
                new(KvSimulateOperate.SpacialDoSimpleMoveActs) { aimPos = second.ballInfo.pos },
                AiSimulateNode.Wait(Rng.Range(1f, 2.5f)));
            start = hover;
        }

        _qAiSimulateOper.AddRange(
            BuildNodeWithSetPos(start, ChooseWhiteBallSpot()),
            new(KvSimulateOperate.Wait),
            new(KvSimulateOperate.SpacialDoShotActs));
        PopFirstQueueNode();
    }

    private void PushSimModeOpera(PvpShotSimBaseMode simMode, bool isHead)
    {
        (_curPvpShotSim, _cntAiNextStepTime) = (simMode, 0);
        _qAiSimulateOper.InsertRange(isHead ? 0 : _qAiSimulateOper.Count, simMode.SimulateShotBallMode());
    }

    private void PopFirstQueueNode()
    {
        _curAiNode = _qAiSimulateOper.FirstOrDefault();
        if (_curAiNode != null)
            _qAiSimulateOper.RemoveAt(0);
    }

    private void RunRobot()
    {
        if (_curAiNode is not { } node)
            return;

        _cntAiNextStepTime += Clock.DeltaTime;
        if (_cntAiNextStepTime < PvpNetMsgMgr.G_fNetMsgInterval)
            return;

        node.time -= _cntAiNextStepTime;
        ProcessAiNode(node, _cntAiNextStepTime);
        (node.isFirstExe, _cntAiNextStepTime) = (false, 0);
        if (node.time <= 0)
            PopFirstQueueNode();
    }

    private void StopRobot()
    {
        // Half-way through a drag the white ball may lie on top of another.
        if (_curAiNode is { oper: KvSimulateOperate.SetWhiteBallPos, isFirstExe: false } drag && IsAiming)
            LiftFinger(drag);
        _qAiSimulateOper.Clear();
        (_curAiNode, _curPvpShotSim, _cntAiNextStepTime) = (null, null, 0);
    }
}

using Plunko.Game.Battle;
using static Plunko.Game.Battle.GameDefine;

namespace Plunko.Game.Physics;

// Playing a whole shot ahead, frame by frame.
public sealed partial class RealTimeImitate
{
    /// <summary>A minute of play; the hardest real shot rests within ten seconds.</summary>
    private const int MaxFrames = 60 * frameNum;

    /// <summary>Contact passes in one shot; a break needs about as many as it has frames.</summary>
    private const int MaxPasses = 100_000;

    /// <summary>The squared distance within which the white ball has reached its target.</summary>
    private const float ReachedSquared = 1.4210855e-14f;

    private int m_passCount;
    private int m_framePasses;

    /// <summary>The number of the frame being played; after a shot, its length. The table world counts its steps alike.</summary>
    public int testCount { get; private set; }

    private bool IsOverrun => testCount >= MaxFrames || m_passCount >= MaxPasses;

    /// <summary>Plays a shot from the balls' origins until all rest, and leaves its records.</summary>
    /// <param name="velocity">The white ball's initial velocity.</param>
    /// <param name="offset">The spin point, with <see cref="GameDefine.hitPointOffset"/> added.</param>
    /// <param name="targetPos">
    /// The white ball's centre at its first contact with a ball, as the aim's ray cast finds it. The run-up stops short of
    /// it at any cushion or ball that it comes within a hair of on the way; a caller without a ray cast passes the white
    /// ball's own position.
    /// </param>
    /// <param name="maxVelocity">The cue's full-power speed.</param>
    public void Shoot(Vector2 velocity, Vector2 offset, Vector2 targetPos, float maxVelocity)
    {
        if (isTestMode)
            Log.Info($"Shoot pre velocity: {velocity} offset: {offset - hitPointOffset} targetPos: {targetPos}");

        foreach (var node in m_balls)
            node.ballInfo.reset(isForceRecoverHole: false);
        clearInfos();
        m_grazes.Clear();
        testCount = 0;
        m_passCount = 0;
        m_whiteBall.Strike(velocity, offset, maxVelocity);
        shootVelocity = m_whiteBall.velocity;
        checkAllState();
        RecordTouchingBalls();

        // Finds what the white ball already touches, so that the run-up stops short of it.
        clearHits();
        CheckAll();
        StartImitate(StopAtGraze(FixTargetPos(targetPos)));
    }

    private Vector2 FixTargetPos(Vector2 targetPos) =>
        m_minBodyA == null ? targetPos : lerpPos(m_minBodyA.pos, targetPos, m_minAlphaFrame);

    private void StartImitate(Vector2 targetPos)
    {
        if (StepOneMove(targetPos) != RTStepOneState.Sleep)
            SolveTOI();
        else
            checkAllState();

        while (m_moveBallHead != RTBallNode.None && !IsOverrun)
            ImitateOneFrame();

        if (m_moveBallHead != RTBallNode.None)
            AbandonShot();
        AddEndTraces();
    }

    /// <summary>The run-up: the white ball rolls alone, untested, up to the frame in which it reaches the target.</summary>
    private RTStepOneState StepOneMove(Vector2 targetPos)
    {
        var white = m_whiteBall;
        AddTrace(white);
        AddPoleTrace(white, isEnd: false);
        PoleTraceTrigger(white, white, isBallRotate: false);

        do
        {
            testCount++;
            white.moveFrame(frameRate);
            if (Planar.DistanceSquared(white.pos, targetPos) <= ReachedSquared)
                return RTStepOneState.InterSect;

            // "Behind the ball" rather than "within this sweep": a white ball touching its target starts at or past it.
            if (Planar.Dot(targetPos - white.pos, white.velocity) < 0)
                return RTStepOneState.Through;
        }
        while (!white.isSleep() && !IsOverrun);

        return RTStepOneState.Sleep;
    }

    private void ImitateOneFrame()
    {
        testCount++;
        foreach (var ball in MovingBalls())
            ball.moveFrame(frameRate);

        // Else a ball struck from rest would seem to have touched its striker where it began its last roll.
        foreach (var ball in RestingBalls())
            ball.StandFrame();
        UpdateTouchingBalls();
        SolveTOI();
    }

    /// <summary>Answers the frame's contacts, the earliest first, until none is left.</summary>
    private void SolveTOI()
    {
        bool isRecursive;
        m_framePasses = 0;
        m_instantHits.Clear();
        do
        {
            m_passCount++;
            m_framePasses++;
            clearHits();
            CheckAll();
            isRecursive = HandleTouchs();
            checkAllState();
            if (m_whiteBall.isRunUpDownRotate())
            {
                AddTrace(m_whiteBall);
                AddPoleTrace(m_whiteBall, isEnd: false);
            }
        }
        while (isRecursive && !IsOverrun);
    }

    private void AbandonShot()
    {
        Log.Error($"RealTimeImitate Shoot, the balls did not come to rest in {testCount} frames and {m_passCount} passes");
        foreach (var ball in MovingBalls())
            ball.Halt();
        checkAllState();
    }
}

using Plunko.Game.Battle;
using static Plunko.Game.Battle.GameDefine;

namespace Plunko.Game.Physics;

// Answering the earliest contact of a pass, with everything else that touches at the same place.
public sealed partial class RealTimeImitate
{
    /// <summary>A contact later than this is left to the next frame.</summary>
    private const float LatestContact = 0.999999f;

    /// <summary>A contact up to this time is followed by another pass.</summary>
    private const float LatestRepeat = 0.9999988f;

    /// <summary>A slower approach does not bounce.</summary>
    private const float BounceThreshold = 0.01f;

    private const float WallTouchMargin = 0.00001f;

    private readonly List<(ImitateBall Ball, ImitateBase Target)> m_hitListInfos = [];
    private readonly List<(ImitateBall Ball, ImitateBase Target)> m_pocketHits = [];
    private readonly List<int> m_hitMoveFrames = [];
    private readonly List<BiasInfo> m_biasList = [];
    private readonly List<int> m_beginningHits = [];

    /// <summary>Cushions that a ball has grazed and not yet struck.</summary>
    private readonly List<(ImitateBall Ball, ImitateBase Target)> m_grazes = [];

    /// <returns>Whether the rest of the frame needs another pass.</returns>
    private bool HandleTouchs()
    {
        float time = m_minAlphaFrame;
        if (m_minBodyA is not { } first || m_minBodyB is not { } partner || time > LatestContact)
            return false;

        m_hitListInfos.Clear();
        m_pocketHits.Clear();
        m_biasList.Clear();
        if (time >= Epsilon)
            m_instantHits.Clear();

        Advance(first, time);
        Advance(partner, time);

        GatherHits(first, partner);
        SortHits();
        m_hitListInfos.AddRange(m_pocketHits);
        TakeBiases();
        CountHits();
        RecordBeginnings();
        AnswerHits();
        m_instantHits.AddRange(m_hitListInfos);
        foreach (var (ball, target) in m_hitListInfos)
        {
            if (target is ImitateBall other)
                NoteMeeting(ball, other);
        }

        RunOutFrame((1 - time) * frameRate);
        return time <= LatestRepeat;
    }

    /// <summary>
    /// What else the two bodies touch is answered with them in one go, as the table solves it: first the contacts of the
    /// ball that it made first, then those of the other. A cushion has no contacts of its own, and a ball that reaches a
    /// pocket drops without answering anything else.
    /// </summary>
    private void GatherHits(ImitateBall first, ImitateBase partner)
    {
        m_hitListInfos.Add(Paired(first, partner));
        switch (partner)
        {
            case ImitateBall second:
                var (earlier, later) = first.Order < second.Order ? (first, second) : (second, first);
                AdvanceFromBall(earlier, first, partner);
                AdvanceFromBall(later, first, partner);
                break;
            case ImitateWall:
                AdvanceFromBall(first, first, partner);
                break;
        }
    }

    private void Advance(ImitateBase body, float time)
    {
        if (body is ImitateBall ball && IsRolling(ball))
            ball.advance(PositionAt(ball, time));
    }

    private Vector2 PositionAt(ImitateBall ball, float time) =>
        IsRolling(ball) ? lerpPos(ball.prePos, ball.pos, time) : ball.pos;

    /// <summary>
    /// The table visits a ball's contacts newest first. It makes them all anew at the stroke, in the order of the bodies
    /// that they join, so later balls come before earlier ones and the cushions last.
    /// </summary>
    private void AdvanceFromBall(ImitateBall ball, ImitateBall first, ImitateBase partner)
    {
        for (int i = m_balls.Length - 1; i >= 0; i--)
        {
            // Judged where the other ball stands at the moment of contact: it may have run on since.
            var other = m_balls[i].ballInfo;
            if (other == first || other == partner || other.inHole
                || !isTouchCircleByPos(ball, PositionAt(other, m_minAlphaFrame), other.radius))
                continue;

            m_hitListInfos.Add(Paired(ball, other));
            Advance(other, m_minAlphaFrame);
        }

        // Where two segments meet, the ball rebounds from one of them.
        if (partner is not ImitateWall)
        {
            for (int i = m_wallsInOrder.Length - 1; i >= 0; i--)
            {
                var wall = m_wallsInOrder[i];
                if (ball.fatAABB.Overlaps(wall.fatAABB) && Touches(ball, ball.pos, wall))
                    m_hitListInfos.Add((ball, wall));
            }
        }

        // A pocket takes no part in the rebounds, so it comes after all of them.
        foreach (var pocket in m_pockets)
        {
            if (pocket != partner && isTouchCircleByPos(ball, pocket.pos, pocket.radius))
                m_pocketHits.Add((ball, pocket));
        }
    }

    /// <summary>Two balls are paired as the table pairs them, the one that it made first as the first.</summary>
    private static (ImitateBall Ball, ImitateBase Target) Paired(ImitateBall ball, ImitateBase target) =>
        target is ImitateBall other && other.Order < ball.Order ? (other, ball) : (ball, target);

    /// <summary>Each contact rebounds by the speed at which its bodies met before any of them was answered.</summary>
    private void TakeBiases()
    {
        foreach (var (ball, target) in m_hitListInfos)
            addBias(ball, target);
    }

    // Compared squared, as the table makes the contact: a pair that touches to the last bit must agree with it.
    private static bool isTouchCircleByPos(ImitateBall ball, Vector2 targetPos, float targetRadius) =>
        Planar.DistanceSquared(ball.pos, targetPos) <= Square(ball.radius + targetRadius + Epsilon);

    private void addBias(ImitateBall ball, ImitateBase target)
    {
        float approach = target switch
        {
            ImitateWall wall => Planar.Dot(wall.getNormal(ball.pos), VelocityAfterDamping(ball, wall)),
            ImitateBall other => NormalSpeed(ball, other, out _),
            _ => 0,
        };
        m_biasList.Add(new BiasInfo(ball, target, approach < -BounceThreshold ? -approach : 0));
    }

    private float getBias(ImitateBall ball, ImitateBase target)
    {
        foreach (var info in m_biasList)
        {
            if (info.ball == ball && info.target == target)
                return info.bias;
        }

        return 0;
    }

    /// <summary>How fast two touching balls part; negative while they approach. The normal points at the first.</summary>
    private static float NormalSpeed(ImitateBall ball, ImitateBall other, out Vector2 normal)
    {
        normal = Planar.Normalize(ball.pos - other.pos);
        var contact = (ball.pos + other.pos) * 0.5f;
        var relative = SpinRules.PointVelocity(ball.velocity, ball.angularVelocity, contact - ball.pos)
            - SpinRules.PointVelocity(other.velocity, other.angularVelocity, contact - other.pos);
        return Planar.Dot(normal, relative);
    }

    /// <summary>
    /// One pass over neighbours, not a full sort, as the table does it: a cushion goes behind a pair of balls, and of two
    /// pairs that share their first ball, or their second, the one whose other ball lies further left, then lower, goes
    /// ahead. A pair that shares a ball with the next only across sides stays.
    /// </summary>
    private void SortHits()
    {
        for (int i = 0; i + 1 < m_hitListInfos.Count; i++)
        {
            if (ShouldSwap(m_hitListInfos[i], m_hitListInfos[i + 1]))
                (m_hitListInfos[i], m_hitListInfos[i + 1]) = (m_hitListInfos[i + 1], m_hitListInfos[i]);
        }
    }

    private static bool ShouldSwap((ImitateBall Ball, ImitateBase Target) first, (ImitateBall Ball, ImitateBase Target) second)
    {
        if (second.Target is not ImitateBall secondOther)
            return false;
        if (first.Target is not ImitateBall firstOther)
            return first.Target is ImitateWall;
        if (first.Ball == second.Ball)
            return IsFurtherOn(firstOther, secondOther);
        return firstOther == secondOther && IsFurtherOn(first.Ball, second.Ball);
    }

    private static bool IsFurtherOn(ImitateBall ball, ImitateBall other) =>
        other.pos.X != ball.pos.X ? other.pos.X < ball.pos.X : other.pos.Y < ball.pos.Y;

    private void CountHits()
    {
        bool hasWall = false;
        foreach (var (ball, target) in m_hitListInfos)
        {
            if (target is ImitateBall other)
            {
                AddBallFix(ball, isEnd: false);
                AddBallFix(other, isEnd: false);
                if (!Begins(ball, other))
                    continue;

                ball.HitOtherBall();
                other.HitOtherBall();
            }
            else if (target is ImitateWall && !hasWall)
            {
                hasWall = true;
                AddBallFix(ball, isEnd: false);
            }
        }
    }

    /// <summary>
    /// The table tells of every contact between balls that begins closing before it answers any, newest first; so a
    /// contact that an earlier answer leaves parting is still told of.
    /// </summary>
    private void RecordBeginnings()
    {
        m_beginningHits.Clear();
        for (int i = 0; i < m_hitListInfos.Count; i++)
        {
            var (ball, target) = m_hitListInfos[i];
            if (target is not ImitateBall other || (ball.isSleep() && other.isSleep()) || NormalSpeed(ball, other, out _) >= 0
                || !Begins(ball, other))
                continue;

            // Few pairs meet at once, so an insertion keeps them newest first without allocating.
            int at = m_beginningHits.Count;
            while (at > 0 && IsLater(ball, other, m_hitListInfos[m_beginningHits[at - 1]].Ball, m_hitListInfos[m_beginningHits[at - 1]].Target))
                at--;
            m_beginningHits.Insert(at, i);
        }

        foreach (int i in m_beginningHits)
        {
            var (ball, target) = m_hitListInfos[i];
            var other = (ImitateBall)target;
            addBallHitInfo(ball.id, other);
            addBallHitInfo(other.id, ball);
            NoteBallContact(ball, other);
        }
    }

    private void AnswerHits()
    {
        // One cushion per pass: in a corner the second is met again by the next pass.
        bool hasBounced = false;
        foreach (var (ball, target) in m_hitListInfos)
        {
            switch (target)
            {
                case ImitateWall wall when !hasBounced && !ball.isSleep():
                    hasBounced = true;
                    Bounce(ball, wall);
                    break;
                case ImitateBall other when !ball.isSleep() || !other.isSleep():
                    Collide(ball, other);
                    break;
                case ImitatePocket pocket when !ball.isSleep():
                    Pot(ball, pocket);
                    break;
            }
        }
    }

    private void Bounce(ImitateBall ball, ImitateWall wall)
    {
        bool begins = Begins(ball, wall);
        if (begins)
        {
            addBallHitInfo(ball.id, wall);
            NoteWallContact(ball);
            ball.stopUpDownRotate();
        }

        // A cushion only pushes: a ball that another has just sent away from it keeps going. The table pushes only in an
        // impact, so a ball that merely comes within a hair of it is slowed there and runs on.
        var normal = wall.getNormal(ball.pos);
        var damped = VelocityAfterDamping(ball, wall);
        float approach = m_isGrazing ? 0 : MathF.Max(-Planar.Dot(normal, damped), 0);
        float impulse = MathF.Min(getBias(ball, wall), approach) + approach;
        ball.setVelocity(damped + normal * impulse);
        AddTrace(ball);
        AddPoleTrace(ball, isEnd: false);

        // The cushion grips a spinning ball from the contact's beginning, also in the impact that follows a graze. A contact
        // that the ball already made at the stroke never began, and does not grip.
        bool grips = begins || m_grazes.Remove((ball, wall));
        if (m_isGrazing && begins)
            m_grazes.Add((ball, wall));
        if (grips)
            ball.leftRightRotate(normal, impulse);
    }

    private Vector2 VelocityAfterDamping(ImitateBall ball, ImitateWall wall) =>
        Begins(ball, wall) ? ball.velocity * boardEnergyChange : ball.velocity;

    private void Collide(ImitateBall ball, ImitateBall other)
    {
        // An earlier pair may have taken some of the approach; rebounding with all of it would create energy.
        float approach = MathF.Max(-NormalSpeed(ball, other, out var normal), 0);
        float strength = (MathF.Min(getBias(ball, other), approach) + approach) * 0.5f;

        bool begins = Begins(ball, other);
        var (striker, struck) = StrikerOf(ball, other);
        ball.setVelocity(ball.velocity + normal * strength);
        other.setVelocity(other.velocity - normal * strength);
        if (begins)
        {
            ball.runUpDownRotate();
            other.runUpDownRotate();
        }

        AddTrace(ball);
        AddTrace(other);
        if (!ball.isRunUpDownRotate())
            AddPoleTrace(ball, isEnd: false);
        if (!other.isRunUpDownRotate())
            AddPoleTrace(other, isEnd: false);
        PoleTraceTrigger(striker, struck, striker.isRunUpDownRotate());
    }

    /// <summary>
    /// A pair lists its balls in the level's order, which says nothing of which one struck: the ball at rest is struck by
    /// the one that moves. Of two moving balls the striker is the one of the pass's earliest contact, the ball whose own
    /// sweep found it, or, for a pair found touching a ball of that contact, that ball. Both then hold their triggers
    /// already, as every moving ball does: the white one from the run-up, any other from the contact that set it going.
    /// </summary>
    private (ImitateBall Striker, ImitateBall Struck) StrikerOf(ImitateBall ball, ImitateBall other)
    {
        bool otherStrikes = ball.isSleep()
            || (!other.isSleep() && (other == m_minBodyA || (ball != m_minBodyA && other == m_minBodyB)));
        return otherStrikes ? (other, ball) : (ball, other);
    }

    private void Pot(ImitateBall ball, ImitatePocket pocket)
    {
        AddTrace(ball);
        addBallHitInfo(ball.id, pocket);
        ball.setIntoHole();
        AddPoleTrace(ball, isEnd: false);
        if (m_rtState == RTState.Run)
            ball.ballIntoHole();
        AddToPocketInfo(ball.id, pocket.id);
    }

    private void RunOutFrame(float time)
    {
        m_hitMoveFrames.Clear();
        foreach (var (ball, target) in m_hitListInfos)
        {
            RunOut(ball);
            if (target is ImitateBall other)
                RunOut(other);
        }

        // Once for each ball, however many pairs name it; a parked ball stays on its spot.
        void RunOut(ImitateBall ball)
        {
            if (m_hitMoveFrames.Contains(ball.id) || (ball.inHole && m_rtState == RTState.Run))
                return;

            m_hitMoveFrames.Add(ball.id);
            ball.moveFrameNoAtten(time);
        }
    }

    /// <summary>The parting speed that a contact aims for.</summary>
    private readonly record struct BiasInfo(ImitateBall ball, ImitateBase target, float bias);
}

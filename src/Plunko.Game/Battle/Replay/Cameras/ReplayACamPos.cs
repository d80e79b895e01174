using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>The chase camera: it starts low behind the white ball and backs away to the outer oval, watching the ball.</summary>
public sealed class ReplayACamPos(ReplayStage stage) : ReplayCamBase
{
    private const float StartDistance = 0.5f;
    private const float StartDepth = -0.2f;

    // The share of the turn towards the ball that is made in one frame.
    private const float TurnShare = 0.1f;

    private readonly OneTimer m_timer = new();
    private Vector3 m_beginPos;
    private Vector3 m_stepOneOvalPos;
    private float m_stepOneSumDistance;
    private float travelled;
    private Vector3 m_preForward;

    private static Vector3 WhitePos => BattleController.Instance.ballMgr!.getWhiteBallListener().ballTrans.Position;

    public override void Go(battleRound round)
    {
        battleOval oval = stage.Level.outterOval;
        Vector2 back = -Planar.Normalize(round.Stroke.Velocity);
        Vector2 begin = round.Layout[0] + back * StartDistance, end = PointOn(oval, begin, back);
        (m_beginPos, m_stepOneOvalPos) = (begin.WithZ(StartDepth), end.WithZ(oval.midPos.Z));
        m_stepOneSumDistance = Planar.Distance(begin, end);
        Look(m_beginPos, WhitePos - m_beginPos);
        m_timer.EachFrame(Move);
    }

    public override void End() => m_timer.Cancel();

    // Keeps the table roughly level in the picture. The arguments are the pitch and the yaw, 0 to 360 degrees.
    private static float ChaseRoll(float x, float y) => (y, x <= 90) switch
    {
        ( <= 45, true) => x < y ? 270 - x : y + 180,
        ( <= 45, false) when 360 - x < y => 630 - x,
        ( > 45 and <= 90, true) => x < 90 - y ? 270 - x : y + 180,
        ( > 45 and <= 90, false) when 360 - x < 90 - y => 630 - x,
        ( > 90 and <= 180, _) when x <= 180 => 450 - MathF.Max(x, y),
        ( > 90 and <= 180, _) => y < 360 - x ? 450 - x : y + 90,
        ( > 180 and <= 315, true) => x < y - 270 ? x + 90 : y - 180,
        ( > 180 and <= 315, false) when x > 630 - y => x - 270,
        ( > 315, true) => x < 360 - y ? x + 90 : y - 180,
        ( > 315, false) when x > y => x - 270,
        _ => 360 - y,
    };

    private void Move()
    {
        travelled += GameDefine.aOvalMoveSpeed * Clock.DeltaTime;
        Vector3 pos = Vector3.Lerp(
            m_beginPos, m_stepOneOvalPos, travelled < m_stepOneSumDistance ? travelled / m_stepOneSumDistance : 1);
        Look(pos, Vector3.Lerp(m_preForward, WhitePos - pos, TurnShare));
    }

    private void Look(Vector3 pos, Vector3 forward)
    {
        m_preForward = forward;
        Vector3 euler = EulerTowards(forward);
        stage.PlaceSide(pos, Rotations.FromEuler(euler with { Z = ChaseRoll(euler.X, euler.Y) }));
    }
}

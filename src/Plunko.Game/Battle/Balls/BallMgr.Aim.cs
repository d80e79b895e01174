using Plunko.Game.Match;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// Every change of the aim ends here: the cue is turned, the first contact is found and the prediction is drawn.
public sealed partial class BallMgr
{
    // A power below this stands for "not pulled yet", and is predicted as a full stroke.
    private const float UnpulledPower = 0.001f;

    private readonly AimRayCast m_raycast = new();
    private Vector2 aimDirection = Vector2.UnitY;
    private AimTarget? aimTarget;
    private float m_aimLineLength = GameDefine.aimLineLimit;

    /// <summary>The white ball's centre at its first contact. The stroke is played towards it.</summary>
    public Vector2 ballEndPoint { get; set; }

    public bool isTouchBall => aimTarget is { Type: BodyTypeEnum.Ball };

    /// <summary>The unit vector along which the cue points, or pointed last.</summary>
    public Vector2 GetCueRodDir() => aimDirection;

    public void AimAtPos(Vector2 targetPos) => fingerMoveCheck(targetPos - WhitePos);

    public void AimAtDir(Vector2 aimDir) => fingerMoveCheck(aimDir);

    /// <summary>Aims in the same direction from where the white ball now lies.</summary>
    public void AimAgain() => fingerMoveCheck(aimDirection);

    /// <param name="aimDir">Of any length; zero keeps the cue's direction.</param>
    public void fingerMoveCheck(Vector2 aimDir)
    {
        // A stroke under way is committed: in a match the other side plays it from the same end point.
        if (m_isBackRod || IsBallMove || White.inHole)
            return;

        Vector2 direction = Planar.Normalize(aimDir, out float length);
        if (length > 0)
            aimDirection = direction;
        if (Battle.IsMatch)
            Match.DoSendCueRot(aimDirection, mustSend: false);

        PlaceCue();
        if (m_raycast.Cast(m_phyMgr.world, WhitePos, White.ballRadius, aimDirection) is not { } contact)
            return;

        (ballEndPoint, aimTarget) = contact;
        if (Battle.IsMatch)
            PvpBatMgr.G_s_bIsAimAtLegalBall = !isTouchBall || Match.CheckBallIsValid(contact.Target.BallId);
        pullPodDrawLines(1, GetUIHitBallPos());
        battleEditorImitate(isPullRod: false, runPower: 1);
    }

    /// <summary>Predicts and draws the present aim at a power and a spin point.</summary>
    public void pullPodDrawLines(float power, Vector2 uiOffset)
    {
        if (IsBallMove || m_isBackRod)
            return;

        m_runUIOffset = uiOffset;
        if (!IsCueShown)
            return;

        var traces = m_runImitate.pullRod(
            VelocityOf(power < UnpulledPower ? 1 : power), uiOffset + GameDefine.hitPointOffset, ballEndPoint, aimTarget,
            m_maxVelocity, m_aimLineLength);
        if (traces != null)
            m_aimLine?.DrawLines(traces);
    }

    private void SetAimLineLength(float length)
    {
        m_aimLineLength = length;
        pullPodDrawLines(1, GetUIHitBallPos());
    }
}

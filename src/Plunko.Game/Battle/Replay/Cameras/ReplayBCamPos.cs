namespace Plunko.Game.Battle;

/// <summary>Slides along an oval on the side of the shot's last pocket, level with the ball that it follows.</summary>
public sealed class ReplayBCamPos(ReplayStage stage, battleOval oval) : ReplayCamBase
{
    // How fast, per second, the camera's hold passes from the white ball to the struck one.
    private const float HandOverSpeed = 0.3f;

    private Vector2 m_sidePocketDir;
    private bcStageFollowState m_stepState = bcStageFollowState.whiteBall;
    private float m_targetLerpPro = 1;
    private Vector3 m_viewDir;

    public override void Go(battleRound round)
    {
        battlePocket pocket = stage.Level.pocket.First(record => record.pocketId == round.getTailPocket());
        m_sidePocketDir = pocket.pos.X < oval.midPos.X ? -Vector2.UnitX : Vector2.UnitX;
        Vector2 start = PointOn(oval, round.Layout[0], m_sidePocketDir);
        stage.PlaceSide(start.WithZ(oval.midPos.Z), GameDefine.ovalCameraRotation(oval, start, isClockWise: true));
        m_viewDir = stage.Side.Node.Forward;
    }

    /// <summary>Once it has left the white ball, the camera does not go back to it.</summary>
    public void bcFollowBall(int ballId, Vector2 ballPos)
    {
        if (ballId != 0 && m_stepState == bcStageFollowState.whiteBall)
            (m_stepState, m_targetLerpPro) = (bcStageFollowState.targetBall, 0);
        if (ballId == 0 && m_stepState == bcStageFollowState.targetBall)
            return;

        m_targetLerpPro = MathF.Min(m_targetLerpPro + HandOverSpeed * Clock.DeltaTime, 1);
        Vector3 target = PointOn(oval, ballPos, m_sidePocketDir).WithZ(oval.midPos.Z);
        Vector3 pos = Vector3.Lerp(stage.Side.Node.Position, target, m_targetLerpPro);
        m_viewDir = Vector3.Lerp(m_viewDir, ballPos.WithZ(0) - pos, m_targetLerpPro);
        stage.PlaceSide(pos, Rotations.FromEuler(GameDefine.getFactEluerAngle(EulerTowards(m_viewDir))));
    }
}

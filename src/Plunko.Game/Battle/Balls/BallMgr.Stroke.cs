/*
 * Carries a stroke from the power slider to the physics over several frames. While the slider
 * moves, pullRod draws the cue back; readyShoot then stores power and spin and raises m_isBackRod,
 * and Update calls backRod each frame until the cue reaches the ball. There factShoot lowers the
 * flag and hands the stored values to the first whiteBallShoot, which settles them as one
 * CueStroke. The second whiteBallShoot saves the layout, simulates the shot and strikes, and
 * ReleaseDragPower sends a match shot last.
 */
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// From the pull on the power slider to the white ball's impulse.
public sealed partial class BallMgr
{
    // Scene units drawn back at full power, and scene units a second on the way forward.
    private const float m_pullRodRate = 0.3f;
    private const float m_shootPullSpeed = 1;
    private const float ReachedBall = 0.001f;
    private const float LoudStroke = 0.5f;

    private float m_maxVelocity;
    private float m_runPower;
    private Vector2 m_runUIOffset;
    /// <summary>
    /// Up from readyShoot until the stroke is played or dropped. Meanwhile pullRod and fingerMove
    /// do nothing, so neither slider nor finger disturbs the cue.
    /// </summary>
    private bool m_isBackRod;
    private Vector2 _beforeShotWBallPos;

    public float GetRunPower() => m_runPower;

    /// <summary>The spin point that is chosen now.</summary>
    public Vector2 GetUIHitBallPos() => m_phyMgr.m_uiHitBallPos;

    public Vector2 GetBeforeShotWBallPos() => _beforeShotWBallPos;

    /// <summary>Draws the cue back while the power slider is dragged.</summary>
    public void pullRod(float power)
    {
        if (m_isBackRod)
            return;

        m_guide?.pullLock(power);
        // Power 0.5 draws the cue 0.15 units back, and a negative power counts as 0.
        DrawCueBack(MathF.Max(power, 0) * m_pullRodRate);
        if (power >= GameDefine.Epsilon)
            battleEditorImitate(isPullRod: true, power);
    }

    /// <summary>Starts the stroke; the ball is struck when the cue has come forward.</summary>
    public void readyShoot(float power, Vector2 uiOffset) => (m_runPower, m_runUIOffset, m_isBackRod) = (power, uiOffset, true);

    /// <summary>Drops a stroke that has not reached the ball.</summary>
    public void OnReconnectStopShot()
    {
        m_isBackRod = false;
        DrawCueBack(0);
    }

    private void backRod()
    {
        // The flag stays up here, so a stroke held back by moving balls goes on once they rest.
        if (!IsRunning || IsBallMove)
            return;

        // From full power the cue has 0.3 units to go at 1 unit a second, so the strike comes
        // after about 0.3 seconds.
        DrawCueBack(MathF.Max(m_rodPreDis - m_shootPullSpeed * Clock.DeltaTime, 0));
        if (m_rodPreDis < ReachedBall)
            factShoot();
    }

    private void factShoot()
    {
        if (Battle.IsMatch)
        {
            if (Match.IsPvpGameFinished())
                return;

            Match.GetPvpMainPanel()?.HideShotOperPannel();
        }

        _beforeShotWBallPos = WhitePos;
        // Lowers m_isBackRod, or the next frame would strike again. The stored power and spin are
        // left alone, because the shot below still needs them.
        OnReconnectStopShot();
        LogMatchDebug($"m_runPower  {m_runPower}   m_runUIOffset  {m_runUIOffset}   Roddir  {aimDirection}");
        whiteBallShoot(m_runPower, m_runUIOffset);
    }

    private void whiteBallShoot(float power, Vector2 uiOffset)
    {
        if (m_whiteBallState == whiteBallState.guide)
        {
            if (!TakeGuidedShot(ref power))
                return;
        }
        else
        {
            // In this mode a spin point left at zero takes the level's own; one that the player
            // has moved is kept.
            if (Battle.battleMode == BattleMode.BatDirection && Planar.IsNear(uiOffset, Vector2.Zero, GameDefine.Epsilon))
                uiOffset = HitParams.uiOffset;
            m_whiteBallState = whiteBallState.normal;
        }

        if (GameDefine.isTestMode)
            m_ballList.ForEach(ball => ball.clearLine());
        else
            ShowChecker(false);

        // A shot that checkOneShot accepts is played with the stored solution's values.
        // ballEndPoint follows the chosen stroke, so the message sent afterwards names the same
        // point.
        CueStroke stroke = checkOneShot(power, uiOffset) ? StoredSolution : AimedStroke(power, uiOffset);
        ballEndPoint = stroke.EndPoint;
        LogMatchDebug($"velocity  {stroke.Velocity}   uiOffset  {uiOffset}   ballEndPoint  {ballEndPoint}   ballPos  {WhitePos}");
        LogMatchDebug($"moveDir  {Planar.Normalize(stroke.Velocity)}   power  {power}   m_maxVelocity  {m_maxVelocity}");
        whiteBallShoot(stroke, power);
        ReleaseDragPower(stroke);
    }

    private bool TakeGuidedShot(ref float power)
    {
        if (m_guide?.CanShoot(power) != true)
        {
            LocalMsg.Instance.notify(MsgId.battle_guide_pullRod, false);
            return false;
        }

        LocalMsg.Instance.notify(MsgId.battle_guide_shootSuccess);
        // The guide's end point and power replace the player's, and the power returns to the
        // caller by ref.
        m_guide.ShootInfo(out Vector2 endPoint, out power);
        ballEndPoint = endPoint + GameDefine.G_sVecSceneOffset.XY();
        return true;
    }

    private CueStroke AimedStroke(float power, Vector2 uiOffset)
    {
        if (!Battle.IsMatch)
            return new CueStroke(VelocityOf(power), uiOffset, ballEndPoint, m_maxVelocity);

        // Both sides must get the same bits, so only what is sent with the shot counts, not what is known of the shooter's cue.
        Vector2 velocity = PvpNetMsgMgr.Instance.TakeReceivedVelocity() ?? VelocityOf(power);
        // The full-power speed is worked back from the velocity: a length of 6 at power 0.5 gives
        // 12.
        return new CueStroke(velocity, uiOffset, ballEndPoint, Planar.Length(velocity) / power);
    }

    // An end point on the white ball itself has no direction, so the shot goes along the cue.
    private Vector2 VelocityOf(float power) =>
        Planar.Distance(WhitePos, ballEndPoint) < Planar.Epsilon
            ? aimDirection * power * m_maxVelocity
            : White.VelocityTowards(ballEndPoint, power, m_maxVelocity);

    private void whiteBallShoot(CueStroke stroke, float power)
    {
        LogShot(stroke);
        LocalMsg.Instance.notify(MsgId.battle_shoot_pre);
        m_frame = 0;
        SaveLiveBallInfo();
        // Queued before the strike, so the entry holds the table as it was before this shot.
        m_goBackQueue?.Enqueue(Layout());
        m_soundMain?.Ready();
        // A replay is not in the Run state, so it skips the simulation here and the sound and
        // record below.
        if (IsRunning && !m_isFitPoleClear)
        {
            runImitate(stroke);
            runCameras(stroke.Velocity);
        }

        m_phyMgr.table.Strike(White, stroke.Velocity, stroke.Offset, stroke.MaxVelocity);
        IsBallMove = true;
        LocalMsg.Instance.notify(MsgId.battle_shoot_start);
        if (!IsRunning)
            return;

        AudioMgr.Instance.PlaySound(power >= LoudStroke ? AudioNameEnum.qiugan : AudioNameEnum.zhuangan_06);
        // A round is recorded only if the simulation pots a ball other than the white one, whose
        // id is 0.
        if (m_runImitate.intoHoleInfoDict.Keys.Any(ballId => ballId != 0))
            battleCache.Instance.RoundStart(new battleRound(Layout(), stroke, HitParams.isOneShot));
    }

    private void runImitate(CueStroke stroke)
    {
        m_runImitate.Shoot(stroke.Velocity, stroke.Offset, stroke.EndPoint, stroke.MaxVelocity);
        if (GameDefine.isTestMode)
            KeepSimulatedTraces();
    }

    private void ReleaseDragPower(CueStroke stroke)
    {
        if (Battle.IsMatch && !PvpNetMsgMgr.G_bIsRevHitBallMsg)
            PvpNetMsgMgr.Instance.DoSendHitBall(m_runPower, aimDirection, m_runUIOffset, WhitePos, ballEndPoint, stroke.Velocity);
    }

    private static void LogMatchDebug(FormattableString line)
    {
        // With the debug flag off no text is formatted, though the caller has already read the
        // values in the line.
        if (Battle.IsMatch && PvpNetMsgMgr.G_bPvpNetDebug)
            Log.Info(FormattableString.Invariant(line));
    }
}

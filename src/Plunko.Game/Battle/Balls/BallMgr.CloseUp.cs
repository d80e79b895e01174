/*
 * Runs the pocket close-up of a 3D campaign shot. The look-ahead's findings decide at the strike
 * whether to cut to a pocket's camera; ball contacts and a repeated view check then decide when to
 * cut back. A non-null m_cameraBall marks a close-up in progress, and both checks do nothing
 * without it.
 */
using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

// When a shot cuts to a pocket's close-up, and when it cuts back.
public sealed partial class BallMgr
{
    // A faster ball reaches a middle pocket before the close-up could be taken in.
    private const float m_cameraMaxSpeedRate = 0.4f;

    // A close-up lasts at least so many seconds.
    private const float m_convertCameraTimeLimit = 2;

    private BallListener? m_cameraBall;
    /// <summary>
    /// Set by the first contact after the cut, whichever balls it joins.
    /// </summary>
    private bool m_firstHit;
    private double m_convertCameraStartTime;

    /// <summary>
    /// Counted in real time, so changes to the game's speed do not alter the minimum.
    /// </summary>
    private bool MayEndCloseUp => Clock.RealTime - m_convertCameraStartTime >= m_convertCameraTimeLimit;

    /// <summary>Called at every contact of two balls.</summary>
    public void cameraBallsHit(BallListener listener, BallListener other)
    {
        if (m_cameraBall == null || !IsRunning)
            return;

        bool hasWhite = listener.isWhiteBall() || other.isWhiteBall();
        bool hasTarget = listener == m_cameraBall || other == m_cameraBall;
        // The first contact, if it joins the white ball and the target, turns the camera to the
        // white one. Later, a contact with just one of the two ends the close-up: target against a
        // third ball at 2.5 seconds cuts back, at 1.5 seconds it does not.
        if (!m_firstHit && hasWhite && hasTarget)
            m_runCameras.Follow(White);
        else if (m_firstHit && hasWhite != hasTarget && MayEndCloseUp)
            stop3DCamera();
        m_firstHit = true;
    }

    private void runCameras(Vector2 velocity)
    {
        // Refused when more than one object ball is predicted to drop, since one camera shows one
        // pocket. The speed limit binds only middle pockets: with a maximum of 10, a stroke of 5
        // is refused there and one of 3 passes.
        if (Battle.gameDimension != PlayGameDimension.Game3D || Battle.IsMatch
            || m_runImitate.pocketNearlyInfo is not { } near
            || m_runImitate.intoHoleInfoDict.Keys.Count(ballId => ballId != 0) > 1
            || (GameCommon.isMidPocket(near.pocketId) && Planar.Length(velocity) > m_maxVelocity * m_cameraMaxSpeedRate)
            || m_phyMgr.getPocketListener(near.pocketId) is not { } pocket)
        {
            return;
        }

        battleCamera pose = m_phyMgr.sceneConfig.pocket.First(record => record.pocketId == near.pocketId).camera;
        BallListener target = m_ballMaps[near.ballId];
        // The pose has to be probed before the view tests below, which ask whether both balls
        // start inside it.
        m_runCameras.CameraProbe(pose);
        if (!IsInCloseUp(target) || !IsInCloseUp(White))
        {
            m_runCameras.ShowCamera(null);
            return;
        }

        (m_cameraBall, m_firstHit, m_convertCameraStartTime) = (target, false, Clock.RealTime);
        m_runCameras.ShowCamera(pose);
        m_runCameras.SetPocket(pocket);
    }

    private void runCameraCheck()
    {
        if (m_cameraBall == null || !IsRunning)
            return;

        // A sleeping ball counts as in view, so one resting outside the picture does not end the
        // close-up.
        if ((White.isSleep() || IsInCloseUp(White)) && (m_cameraBall.isSleep() || IsInCloseUp(m_cameraBall)))
            m_runCameras.Update();
        else if (MayEndCloseUp)
            stop3DCamera();
    }

    private bool IsInCloseUp(BallListener ball) => m_runCameras.IsInView(Utils.ToMirelVector3(ball.ballBody.GetPosition()));

    private void stop3DCamera()
    {
        m_runCameras.ShowCamera(null);
        // Clearing the ball turns both checks off until another shot qualifies, and makes a
        // repeated call harmless.
        m_cameraBall = null;
    }
}

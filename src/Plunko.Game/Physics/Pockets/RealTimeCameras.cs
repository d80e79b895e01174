using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Physics;

/// <summary>Switches between the top camera and a pocket's close-up, in which the side camera follows a ball.</summary>
public sealed class RealTimeCameras
{
    private const float FollowSpeed = 5;

    // How much beyond the hole, on either side, must stay in the picture.
    private const float MouthMargin = 0.03f;

    private Camera m_orthoCam = null!;
    private Camera m_persCam = null!;
    private RealTimeCameraState m_state;
    private BallListener? m_mainListener;
    private Vector3 m_pocketLPos;
    private Vector3 m_pocketRPos;

    // The length of the close-up's view direction in the table plane, kept so that following does not change the tilt.
    private float m_xoyLenFor3DCamera;

    private Node Side => m_persCam.Node;

    public void Init(Node topCamera, Node sideCamera)
    {
        (m_orthoCam, m_persCam) = (topCamera.Require<Camera>(), sideCamera.Require<Camera>());
        m_state = RealTimeCameraState.camera2D;
    }

    public RealTimeCameraState getCameraState() => m_state;

    /// <summary>Places the side camera without showing it, for <see cref="IsInView"/>.</summary>
    public void CameraProbe(battleCamera cameraInfo)
    {
        Place(cameraInfo);
        m_state = RealTimeCameraState.None;
    }

    public bool IsInView(Vector3 worldPos) =>
        m_persCam.WorldToViewport(worldPos) is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: >= 0 };

    /// <summary>Names the pocket whose mouth following must keep in the picture.</summary>
    public void SetPocket(PocketListener listener)
    {
        Vector3 side = (Planar.Left(listener.Node.Right.XY()) * (listener.holeRadius + MouthMargin)).WithZ(0);
        (m_pocketLPos, m_pocketRPos) = (listener.holeCenter - side, listener.holeCenter + side);
    }

    /// <summary>Cuts to a close-up from that pose, or with null back to the top camera.</summary>
    public void ShowCamera(battleCamera? cameraInfo)
    {
        var wanted = cameraInfo == null ? RealTimeCameraState.camera2D : RealTimeCameraState.camera3D;
        if (m_state == wanted)
            return;

        GameCommon.ShowBattleCamera(m_orthoCam, m_persCam, is2DCamera: cameraInfo == null);
        (m_state, m_mainListener) = (wanted, null);
        if (cameraInfo != null)
        {
            Place(cameraInfo);
            m_xoyLenFor3DCamera = Planar.Length(Side.Forward.XY());
        }

        LocalMsg.Instance.notify(MsgId.ui_toggle_battle_panel, cameraInfo == null);
    }

    public void Follow(BallListener whiteListener) => m_mainListener = whiteListener;

    public void ClearListeners() => m_mainListener = null;

    /// <summary>Called once a frame.</summary>
    public void Update()
    {
        if (m_state != RealTimeCameraState.camera3D || m_mainListener is not { inHole: false } ball)
            return;

        Quaternion before = Side.Rotation;
        Vector3 forward = Side.Forward;
        Vector2 toBall = Planar.Normalize(ball.ballBody.GetPosition() - Side.Position.XY());
        Vector3 target = (toBall * m_xoyLenFor3DCamera).WithZ(forward.Z);
        Side.Rotation = Rotations.Look(forward + (target - forward) * (FollowSpeed * Clock.DeltaTime), Side.Up);
        if (!IsInView(m_pocketLPos) || !IsInView(m_pocketRPos))
            Side.Rotation = before;
    }

    private void Place(battleCamera pose) => (Side.Position, Side.Rotation) = (pose.pos, pose.rotation);
}

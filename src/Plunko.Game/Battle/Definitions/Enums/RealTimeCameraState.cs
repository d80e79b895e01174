namespace Plunko.Game.Battle;

/// <summary>The camera that shows the table during play.</summary>
public enum RealTimeCameraState
{
    None,
    camera2D,
    camera3D,
}

namespace Plunko.Game.Battle;

/// <summary>A camera pose. The lens values are part of the file format only: the cameras keep their own.</summary>
public sealed class battleCamera
{
    public Vector3 pos;
    public Quaternion rotation;
    public float fieldOfView;
    public float nearPlane;
    public float farPlane;
}

namespace Plunko.Game.Battle;

/// <summary>An ellipse round the table along which a replay camera travels.</summary>
public sealed class battleOval
{
    /// <summary>The centre on the table plane; z is the depth of the cameras.</summary>
    public Vector3 midPos;

    /// <summary>The half-axis along y.</summary>
    public float topLength;

    /// <summary>The half-axis along x.</summary>
    public float rightLength;

    public List<battleCamera> camList = [];

    public void Shift(Vector3 offset)
    {
        midPos += offset;
        foreach (var camera in camList)
            camera.pos += offset;
    }
}

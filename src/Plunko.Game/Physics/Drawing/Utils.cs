namespace Plunko.Game.Physics;

/// <summary>From the physics side to the scene.</summary>
public static class Utils
{
    /// <summary>A point of the table plane as a scene point on the cloth, at depth 0.</summary>
    public static Vector3 ToMirelVector3(Vector2 point) => point.WithZ(0);
}

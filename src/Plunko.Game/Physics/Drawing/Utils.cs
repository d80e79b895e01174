namespace Plunko.Game.Physics;

/// <summary>From the physics side to the scene.</summary>
public static class Utils
{
    /// <summary>A point of the table plane as a scene point on the cloth, at depth 0.</summary>
    public static Vector3 ToMirelVector3(Vector2 point) => point.WithZ(0);

    /// <summary>A colour of byte channels, as the world keeps its debug colours, as the engine's colour of fractions.</summary>
    public static Color ToMirelColor(byte r, byte g, byte b, byte a = byte.MaxValue) => Color.FromBytes(r, g, b, a);
}

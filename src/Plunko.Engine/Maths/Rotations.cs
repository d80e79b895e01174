namespace Plunko.Engine;

/// <summary>Rotations in degrees. Euler angles are applied about z, then x, then y.</summary>
public static class Rotations
{
    private const float Tiny = 1e-12f;

    public static Quaternion FromEuler(Vector3 degrees) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(degrees.Y), float.DegreesToRadians(degrees.X), float.DegreesToRadians(degrees.Z));

    /// <summary>Each angle comes back between 0 and 360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float x = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, y and z turn about the same axis: y takes all of it.
        var radians = level < 1e-4f
            ? new Vector3(x, MathF.Atan2(-m.M13, m.M11), 0)
            : new Vector3(x, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return new Vector3(Wrap(radians.X), Wrap(radians.Y), Wrap(radians.Z));

        static float Wrap(float angle) => (float.RadiansToDegrees(angle) + 360) % 360;
    }

    public static Quaternion About(Vector3 axis, float degrees) => axis.LengthSquared() < Tiny
        ? Quaternion.Identity
        : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>The rotation that turns +z along <paramref name="forward"/> and +y as near to <paramref name="up"/> as it can.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < Tiny)
            return Quaternion.Identity;

        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < Tiny)
            x = Vector3.Cross(MathF.Abs(z.Z) < 0.9f ? -Vector3.UnitZ : Vector3.UnitY, z);
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)));
    }
}

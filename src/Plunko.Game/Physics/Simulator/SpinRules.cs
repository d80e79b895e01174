using static Plunko.Game.Battle.GameDefine;

namespace Plunko.Game.Physics;

/// <summary>The spin formulas that the play-ahead and the aim prediction share.</summary>
internal static class SpinRules
{
    private const float MaxTurnPerFrame = MathF.PI / 2;
    private const float MaxTurnSquared = 2.4674013f;

    public static bool HasSideSpin(Vector2 offset) => MathF.Abs(offset.X) > Body.SpinDeadZone;

    public static bool HasFollowOrDraw(Vector2 offset) => MathF.Abs(offset.Y) > Body.SpinDeadZone;

    /// <summary>Radians per second.</summary>
    public static float SideSpin(Vector2 velocity, Vector2 offset, float radius) =>
        2 * offset.X * Planar.Length(velocity) / radius;

    /// <summary>Seconds from the stroke.</summary>
    public static float FollowTime(Vector2 velocity, Vector2 offset, float maxSpeed) =>
        upDownAttenTime * MathF.Abs(offset.Y) * (Planar.Length(velocity) / maxSpeed);

    /// <summary>The velocity added per frame, before damping.</summary>
    public static Vector2 FollowImpulse(Vector2 velocity, Vector2 offset) => velocity * offset.Y * upDownImpluse;

    public static float ClampSpin(float spin)
    {
        float turn = spin * frameRate;
        return turn * turn > MaxTurnSquared ? MaxTurnPerFrame / MathF.Abs(turn) * spin : spin;
    }

    /// <summary>The velocity of the point of a ball at <paramref name="arm"/> from its centre.</summary>
    public static Vector2 PointVelocity(Vector2 velocity, float spin, Vector2 arm) =>
        velocity + new Vector2(-spin * arm.Y, spin * arm.X);

    /// <summary>The friction impulse along <see cref="Planar.Right"/> that a cushion gives a spinning ball.</summary>
    public static float CushionFriction(Vector2 velocity, float spin, float radius, Vector2 normal, float normalImpulse)
    {
        // The 3 is the inverse effective mass of a unit disc pushed along its rim.
        float impulse = Planar.Dot(Planar.Right(normal), PointVelocity(velocity, spin, normal * -radius)) / -3;
        float limit = ballBoardRotateFriction * normalImpulse;
        return MathF.Max(-limit, MathF.Min(impulse, limit));
    }
}

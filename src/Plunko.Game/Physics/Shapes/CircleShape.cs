/*
 * Answers the shape queries for a circle whose centre comes in with each call, since only the
 * radius is stored. The ray test solves a quadratic relative to that centre.
 */
namespace Plunko.Game.Physics;

/// <summary>A circle centred on its body: a ball or a pocket's sensor.</summary>
public sealed class CircleShape(float radius) : Shape(radius)
{
    public override AABB ComputeAABB(Vector2 position) => new AABB(position, position).Grow(Radius);

    public override MassData ComputeMass(float density)
    {
        float mass = density * MathF.PI * Radius * Radius;
        return new MassData(mass, mass * (Radius * Radius / 2));
    }

    public override bool TestPoint(Vector2 position, Vector2 point) => Planar.DistanceSquared(position, point) <= Radius * Radius;

    /// <summary>A ray that starts inside the circle does not hit it.</summary>
    public override bool RayCast(out RayCastOutput output, in RayCastInput input, Vector2 position)
    {
        output = default;
        Vector2 start = input.P1 - position, direction = input.P2 - input.P1;
        float along = Planar.Dot(start, direction), lengthSquared = Planar.LengthSquared(direction);
        float discriminant = along * along - lengthSquared * (Planar.LengthSquared(start) - Radius * Radius);
        if (discriminant < 0 || lengthSquared < Planar.Epsilon)
            return false;

        // The nearer root, still multiplied by the squared length, so the range check needs no
        // division. It is negative when the start is inside or the circle lies behind. With radius
        // 1 at the origin, a ray from (-3, 0) to (1, 0) gives 8, and 8 / 16 puts the hit at
        // fraction 0.5.
        float entry = -(along + MathF.Sqrt(discriminant));
        if (entry < 0 || entry > input.MaxFraction * lengthSquared)
            return false;

        float fraction = entry / lengthSquared;
        output = new RayCastOutput(Planar.Normalize(start + fraction * direction), fraction);
        return true;
    }
}

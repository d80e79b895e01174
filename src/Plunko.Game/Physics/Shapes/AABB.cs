/*
 * Keeps a box as two corners and answers containment, overlap and ray queries; operations that
 * reshape it return a new box. Around sorts its two points, but the constructor takes the corners
 * as given, so callers must pass the lower one first. Both ray queries rest on Clip and differ
 * only in how they treat a start inside the box.
 */
namespace Plunko.Game.Physics;

/// <summary>An axis-aligned bounding box.</summary>
public readonly record struct AABB(Vector2 LowerBound, Vector2 UpperBound)
{
    public Vector2 Center => (LowerBound + UpperBound) * 0.5f;

    public Vector2 Extents => (UpperBound - LowerBound) * 0.5f;

    /// <summary>
    /// Swapped corners give a negative extent and fail, as do infinite or NaN ones; a box of zero
    /// size passes.
    /// </summary>
    public bool IsValid => Extents is { X: >= 0 and < float.PositiveInfinity, Y: >= 0 and < float.PositiveInfinity };

    public float Perimeter => 2 * (UpperBound.X - LowerBound.X + (UpperBound.Y - LowerBound.Y));

    public static AABB Around(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    public AABB Combine(in AABB other) =>
        new(Vector2.Min(LowerBound, other.LowerBound), Vector2.Max(UpperBound, other.UpperBound));

    public AABB Grow(float margin) => new(LowerBound - new Vector2(margin), UpperBound + new Vector2(margin));

    /// <summary>The box that this one covers while it moves by the displacement.</summary>
    public AABB Stretch(Vector2 displacement) => Combine(new AABB(LowerBound + displacement, UpperBound + displacement));

    public bool Contains(in AABB other) =>
        LowerBound.X <= other.LowerBound.X && LowerBound.Y <= other.LowerBound.Y
        && other.UpperBound.X <= UpperBound.X && other.UpperBound.Y <= UpperBound.Y;

    public bool Overlaps(in AABB other) =>
        LowerBound.X <= other.UpperBound.X && LowerBound.Y <= other.UpperBound.Y
        && other.LowerBound.X <= UpperBound.X && other.LowerBound.Y <= UpperBound.Y;

    /// <summary>Whether any point of the ray lies in the box, its start included.</summary>
    public bool IsReachedBy(in RayCastInput ray) => Clip(ray, out _);

    /// <summary>Where the ray enters the box. One that starts inside does not hit it.</summary>
    public bool RayCast(out RayCastOutput output, in RayCastInput input) => Clip(input, out output) && output.Fraction >= 0;

    /// <summary>
    /// Cuts the ray to the stretch that lies between the box's sides on both axes: the latest entry
    /// and the earliest exit count. For a box from (1, 1) to (3, 3) and a ray from (0, 2) to (4,
    /// 2), X gives entry 0.25 and exit 0.75, and the normal is (-1, 0).
    /// </summary>
    private bool Clip(in RayCastInput ray, out RayCastOutput entry)
    {
        Vector2 direction = ray.P2 - ray.P1;
        float exit = ray.MaxFraction;
        entry = new RayCastOutput(Vector2.Zero, float.MinValue);
        for (int axis = 0; axis < 2; axis++)
        {
            float toLower = LowerBound[axis] - ray.P1[axis], toUpper = UpperBound[axis] - ray.P1[axis];
            // A ray parallel to an axis is not divided by its near-zero direction; it misses
            // unless its start lies between the two sides.
            if (MathF.Abs(direction[axis]) >= Planar.Epsilon)
            {
                float near = MathF.Min(toLower / direction[axis], toUpper / direction[axis]);
                if (near > entry.Fraction)
                    entry = new RayCastOutput((axis == 0 ? Vector2.UnitX : Vector2.UnitY) * -MathF.Sign(direction[axis]), near);
                exit = MathF.Min(exit, MathF.Max(toLower / direction[axis], toUpper / direction[axis]));
            }
            else if (toLower > 0 || toUpper < 0)
                return false;
        }

        // A box behind the ray has a negative exit and fails. A start inside leaves the entry
        // negative yet passes, which RayCast then rejects.
        return MathF.Max(entry.Fraction, 0) <= exit;
    }
}

namespace Plunko.Game.Tools;

/// <summary>An upright box in <see cref="FixedMath"/>'s numbers.</summary>
public readonly record struct FixedAABB(Vector2d LowerBound, Vector2d UpperBound)
{
    /// <summary>Boxes that only touch overlap too.</summary>
    public static bool TestOverlap(FixedAABB a, FixedAABB b) => a.Reaches(b) && b.Reaches(a);

    private bool Reaches(FixedAABB other) => UpperBound.X >= other.LowerBound.X && UpperBound.Y >= other.LowerBound.Y;
}

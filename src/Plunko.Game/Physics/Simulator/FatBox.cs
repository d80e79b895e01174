namespace Plunko.Game.Physics;

/// <summary>The padded box of a simulated body; only bodies whose boxes overlap are tested for contact.</summary>
public readonly record struct FatBox(Vector2 Lower, Vector2 Upper)
{
    /// <summary>More than a ball travels in one frame, so a box round the end of a sweep covers all of it.</summary>
    public const float Margin = 0.1f;

    public static FatBox Around(Vector2 centre, float reach) => new(centre - new Vector2(reach), centre + new Vector2(reach));

    public static FatBox Around(Vector2 a, Vector2 b, float reach) =>
        new(Vector2.Min(a, b) - new Vector2(reach), Vector2.Max(a, b) + new Vector2(reach));

    /// <summary>Boxes that merely touch overlap.</summary>
    public bool Overlaps(in FatBox other) =>
        other.Lower.Y <= Upper.Y && Lower.Y <= other.Upper.Y && other.Lower.X <= Upper.X && Lower.X <= other.Upper.X;
}

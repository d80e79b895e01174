namespace Plunko.Game.Physics;

/// <summary>Which fixtures meet. Within one group its sign decides; otherwise each must accept the other's category.</summary>
public sealed record Filter(ushort CategoryBits = 1, ushort MaskBits = ushort.MaxValue, short GroupIndex = 0)
{
    public static Filter Default { get; } = new();

    public bool ShouldCollide(Filter other) => GroupIndex != 0 && GroupIndex == other.GroupIndex
        ? GroupIndex > 0
        : (MaskBits & other.CategoryBits) != 0 && (other.MaskBits & CategoryBits) != 0;
}

using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>A body of the shot simulator: a ball, a cushion segment or a pocket.</summary>
public abstract class ImitateBase(BodyTypeEnum type, float bodyRadius)
{
    /// <summary>More than a ball travels in one frame, so a box round the end of a sweep covers all of it.</summary>
    internal const float BoxMargin = 0.1f;

    public readonly BodyTypeEnum bodyType = type;
    public readonly float radius = bodyRadius;

    /// <summary>Only bodies whose padded boxes overlap are tested for contact.</summary>
    public AABB fatAABB;

    /// <summary>The body's place among its kind in the level, which on the table is the order in which they were made.</summary>
    internal int Order { get; set; }

    private protected AABB BoxAt(Vector2 centre) => new AABB(centre, centre).Grow(radius + BoxMargin);
}

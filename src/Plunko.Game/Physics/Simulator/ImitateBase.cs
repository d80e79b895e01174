using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>A body of the shot simulator: a ball, a cushion segment or a pocket.</summary>
public abstract class ImitateBase(BodyTypeEnum type, float bodyRadius)
{
    public readonly BodyTypeEnum bodyType = type;
    public readonly float radius = bodyRadius;
    public FatBox fatAABB;
}

using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>Says what a fixture is. Every fixture of the world carries one.</summary>
public abstract class BaseUserData(BodyTypeEnum layer)
{
    public BodyTypeEnum layer { get; } = layer;
}

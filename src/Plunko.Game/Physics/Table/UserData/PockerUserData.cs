using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>Marks a fixture as a pocket's sensor.</summary>
public sealed class PockerUserData(battlePocket record) : BaseUserData(BodyTypeEnum.Pocket)
{
    public battlePocket record { get; } = record;

    /// <summary>The pocket in the scene. A table played without a scene has none.</summary>
    public PocketListener listener { get; internal set; } = null!;
}

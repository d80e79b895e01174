using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>Marks a fixture as a cushion segment.</summary>
public sealed class WallUserData(Vector2 vertex1, Vector2 vertex2) : BaseUserData(BodyTypeEnum.Wall)
{
    public Vector2 vertex1 { get; } = vertex1;

    public Vector2 vertex2 { get; } = vertex2;
}

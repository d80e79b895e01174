using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>The body that an aim strikes first: a ball by its id, a cushion by its ends, or a pocket.</summary>
public readonly record struct AimTarget(BodyTypeEnum Type, int BallId, Vector2 Vertex1, Vector2 Vertex2)
{
    public static AimTarget Pocket => new(BodyTypeEnum.Pocket, 0, default, default);

    public static AimTarget Ball(int id) => new(BodyTypeEnum.Ball, id, default, default);

    public static AimTarget Wall(Vector2 vertex1, Vector2 vertex2) => new(BodyTypeEnum.Wall, 0, vertex1, vertex2);
}

using Plunko.Game.Battle;

namespace Plunko.Game.Physics;

/// <summary>Marks a fixture as a ball.</summary>
public sealed class BallUserData(TableBall ball) : BaseUserData(BodyTypeEnum.Ball)
{
    public TableBall ball { get; } = ball;

    /// <summary>The ball with its model. A table played without a scene has none.</summary>
    public BallListener listener => (BallListener)ball;
}

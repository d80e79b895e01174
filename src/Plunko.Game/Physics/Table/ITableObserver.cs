namespace Plunko.Game.Physics;

/// <summary>What a <see cref="TableWorld"/> tells the game, from inside its step and before the balls rebound.</summary>
public interface ITableObserver
{
    /// <summary>A moving ball meets a ball or a cushion. A replay answers with the state that the ball had there.</summary>
    BallState? RecordedStateOf(TableBall ball);

    void OnBallsMeet(BallUserData a, BallUserData b);

    void OnCushionTouch(BallUserData ball, WallUserData cushion);

    /// <summary>Follows <see cref="OnCushionTouch"/>, but only once where the ball touches two segments at one spot.</summary>
    void OnCushionRebound(BallUserData ball, WallUserData cushion);

    /// <summary>The ball is still where it went in. The observer calls its <see cref="TableBall.ballIntoHole"/>.</summary>
    void OnPocketReached(BallUserData ball, PockerUserData pocket);
}

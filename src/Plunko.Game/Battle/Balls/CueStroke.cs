namespace Plunko.Game.Battle;

/// <summary>Everything about a stroke that decides where the balls go.</summary>
/// <param name="UiOffset">The spin point as the player picks it.</param>
/// <param name="EndPoint">The white ball's centre at its first contact.</param>
/// <param name="MaxVelocity">The cue's speed at full power, against which top and back spin are measured.</param>
public readonly record struct CueStroke(Vector2 Velocity, Vector2 UiOffset, Vector2 EndPoint, float MaxVelocity)
{
    /// <summary>The spin point as the physics takes it.</summary>
    public Vector2 Offset => UiOffset + GameDefine.hitPointOffset;
}

namespace Plunko.Game.Battle;

/// <summary>What a ball touched in a recorded shot.</summary>
/// <param name="frame">The physics step since the stroke.</param>
/// <param name="id">
/// Of the ball or pocket touched, as are the position and the radius; a cushion has its two ends instead.
/// </param>
public readonly record struct RoundHitInfo(
    BodyTypeEnum bodyType, int frame, int id = 0, Vector2 pos = default, float radius = 0,
    Vector2 point1 = default, Vector2 point2 = default);

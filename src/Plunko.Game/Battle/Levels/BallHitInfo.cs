namespace Plunko.Game.Battle;

/// <summary>A ball touches a body in physics step <paramref name="frame"/> of a shot; the id is 0 for a cushion.</summary>
public readonly record struct BallHitInfo(int frame, BodyTypeEnum bodyType, int id);

namespace Plunko.Game.Battle;

/// <summary>A ball that a match shot may be aimed at, and the point to aim at to touch it.</summary>
internal readonly record struct BallShotValidInfo(int ballId, Vector2 pos);

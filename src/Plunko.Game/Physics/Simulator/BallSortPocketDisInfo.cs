namespace Plunko.Game.Physics;

/// <summary>An object ball, its nearest pocket and the squared distance between them.</summary>
public sealed record BallSortPocketDisInfo(int ballId, ImitateBall ballInfo, ImitatePocket pocket, float distance);

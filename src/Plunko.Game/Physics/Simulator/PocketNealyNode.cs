namespace Plunko.Game.Physics;

/// <summary>The first struck ball of a shot and the pocket it ran straight to.</summary>
public sealed record PocketNealyNode(int pocketId, int ballId);

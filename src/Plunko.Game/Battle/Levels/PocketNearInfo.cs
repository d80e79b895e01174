namespace Plunko.Game.Battle;

/// <summary>A ball enters or leaves a pocket's neighbourhood in physics step <paramref name="frame"/> of a shot.</summary>
public readonly record struct PocketNearInfo(int frame, int pocketId, NearlyAearState state);

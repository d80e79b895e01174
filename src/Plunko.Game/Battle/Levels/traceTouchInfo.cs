namespace Plunko.Game.Battle;

/// <summary>The ball that first strikes another, and the index of that contact in the striker's solution trace.</summary>
public readonly record struct traceTouchInfo(int id, int index);

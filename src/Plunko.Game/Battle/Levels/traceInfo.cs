namespace Plunko.Game.Battle;

/// <summary>A point of a ball's solution trace; <paramref name="isRotate"/> while follow or draw bends the path.</summary>
public readonly record struct traceInfo(Vector3 pos, bool isRotate);

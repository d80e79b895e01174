namespace Plunko.Game.Match;

/// <summary>Where a ball lay; z is 0.</summary>
public readonly record struct RecordBallInfo(int id, Vector3 pos);

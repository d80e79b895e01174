namespace Plunko.Game.Hud;

/// <summary>What a win adds to the player's best result in its level.</summary>
public readonly record struct LevelGain(int LastStar, int AddedStar, bool IsFirstAllCombo);

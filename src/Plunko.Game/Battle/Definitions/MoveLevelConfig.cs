namespace Plunko.Game.Battle;

/// <summary>A level's place on its map page, and how far along the page's path (0 to 1) that is.</summary>
public readonly record struct MoveLevelConfig(Vector2 pos, float progress);

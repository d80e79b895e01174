namespace Plunko.Game.Framework;

/// <summary>How far the player has come in one campaign level.</summary>
public record struct DungeonState(bool IsOpened, bool IsPass, bool IsAllCombo, int Stars);

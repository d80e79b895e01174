using Plunko.Game.Hud;

namespace Plunko.Game.Menus;

/// <summary>The cue that the collection shows close up, with the level effects that the player has earned for it.</summary>
public sealed class CueViewCueItem : UICueItem;

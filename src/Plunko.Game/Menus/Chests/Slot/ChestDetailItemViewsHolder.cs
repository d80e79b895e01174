using Plunko.Game.Framework;
using Plunko.Game.Hud;

namespace Plunko.Game.Menus;

/// <summary>One cue of which a chest can give fragments.</summary>
public sealed class ChestDetailItemViewsHolder(ObjectPool<UICueItem, Prefab> pool) : CueRow(pool);

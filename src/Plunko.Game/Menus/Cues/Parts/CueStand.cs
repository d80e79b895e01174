using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>Holds one pooled cue picture at a time, lying level with its tip to the right.</summary>
public sealed class CueStand<TItem>(ObjectPool<TItem, Prefab> pool) : Widget where TItem : UICueItem, new()
{
    private TItem? _cueItem;
    private string? _loadingCuePath;

    public static CueStand<TItem> Create(ObjectPool<TItem, Prefab> pool, float scale) =>
        Kit.Widget("CueContainer", 0, 0, new CueStand<TItem>(pool)).Scaled(scale);

    /// <summary>Shows the cue with the effects that the player has earned for it.</summary>
    public async Task Show(CueModel cue)
    {
        Clear();
        if (await pool.Retain(_loadingCuePath = UICueItem.AddressOf(cue)) is not { } item)
            return;
        // Another cue was asked for meanwhile, or this one twice.
        if (item.Path != _loadingCuePath || _cueItem != null)
        {
            pool.Release(item);
            return;
        }

        _cueItem = item;
        item.ShowIn(Node);
        item.ShowLevelEffects(cue);
    }

    public void Clear()
    {
        if (_cueItem != null)
            pool.Release(_cueItem);
        (_cueItem, _loadingCuePath) = (null, null);
    }
}

using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>One row of the cues over a battle, which can carry the "in use" mark.</summary>
public sealed class SelectCueListItem : CueRow
{
    private readonly Image _using = Kit.Badge("Cue_Using", Theme.Green);
    private readonly Image _frame = Kit.Highlight();

    public SelectCueListItem(ObjectPool<UICueItem, Prefab> pool)
        : base(pool) => Bg.With(_frame, _using.TopRight(14, 12));

    public bool IsUsing
    {
        set => _using.Node.Active = _frame.Node.Active = value;
    }
}

using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The player's cues over a battle, the one in use marked; a touch on a row reports its cue.</summary>
public sealed class SelectCueListView : CueRowList
{
    private Action<CueModel> _onTouch = null!;

    /// <summary>The cue that carries the "in use" mark; 0 for none.</summary>
    public int UsingCueId { get; private set; }

    public static SelectCueListView Create(Action<CueModel> onTouch) => Framed(new SelectCueListView { _onTouch = onTouch });

    /// <summary>Moves the "in use" mark to a cue's row.</summary>
    public void SetUsingItem(int cueId)
    {
        UsingCueId = cueId;
        foreach (var row in VisibleCells)
            ((SelectCueListItem)row).IsUsing = DataSet[row.ItemIndex].Id == cueId;
    }

    protected override CueRow CreateViewsHolder(int itemIndex)
    {
        var row = new SelectCueListItem(CueItemPool);
        row.Bg.OnClick(() => _onTouch(DataSet[row.ItemIndex])).Dip = 0.03f;
        return row;
    }

    protected override void UpdateViewsHolder(CueRow cell)
    {
        base.UpdateViewsHolder(cell);
        ((SelectCueListItem)cell).IsUsing = DataSet[cell.ItemIndex].Id == UsingCueId;
    }
}

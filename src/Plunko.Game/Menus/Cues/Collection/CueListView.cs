using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The grid of one tab's cues. While it has any, one of them is selected.</summary>
public sealed class CueListView(Action<CueModel> selectedCb) : RecyclingList<CueListItem>
{
    private List<CueModel> _dataSet = [];
    private int _selectedItemIndex = -1;

    public CueModel? Selected => _dataSet.ElementAtOrDefault(_selectedItemIndex);

    public static CueListView Create(float height, Action<CueModel> onSelected) => Kit.Widget(
        "List",
        Screen.Width,
        height,
        new CueListView(onSelected) { CellSize = CueListItem.Size, Lanes = 4, Gap = 14, PaddingStart = 12, PaddingEnd = 24 });

    /// <summary>Starts at the top, with the first cue selected.</summary>
    public void SetItems(List<CueModel> cues)
    {
        (_dataSet, _selectedItemIndex) = (cues, -1);
        ResetItems(cues.Count);
        Offset = 0;
        if (cues.Count > 0)
            SelectItem(0);
    }

    /// <summary>Brings the marks, tags and figures of the cells in view up to date.</summary>
    public void Refresh()
    {
        foreach (var cell in VisibleCells)
            UpdateViewsHolder(cell);
    }

    protected override CueListItem CreateViewsHolder(int itemIndex) => new(SelectItem);

    protected override void UpdateViewsHolder(CueListItem cell) =>
        cell.SetData(_dataSet[cell.ItemIndex], isSelected: cell.ItemIndex == _selectedItemIndex);

    private void SelectItem(int index)
    {
        if (index == _selectedItemIndex || index < 0)
            return;
        _selectedItemIndex = index;
        selectedCb(_dataSet[index]);
        Refresh();
    }
}

/*
 * Lists the language codes in recycled cells and keeps track of the chosen one. A tap on another
 * language moves the mark and sends SelectedLangChanged; storing the choice is left to the
 * listeners.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The languages, each under its own name, with the chosen one marked.</summary>
public sealed class LanguageGridView : RecyclingList<LanguageItemViewsHolder>
{
    private IReadOnlyList<string> _dataSet = [];
    private string _selected = "";

    /// <summary>
    /// The fields are set before the reset because the cells are filled from them.
    /// </summary>
    public void SetItems(IReadOnlyList<string> codes)
    {
        (_dataSet, _selected) = (codes, SettingView.SelectedLanguage);
        ResetItems(codes.Count);
    }

    protected override LanguageItemViewsHolder CreateViewsHolder(int itemIndex) => new(SelectCell);

    protected override void UpdateViewsHolder(LanguageItemViewsHolder cell) =>
        cell.SetData(_dataSet[cell.ItemIndex], isSelected: _dataSet[cell.ItemIndex] == _selected);

    private void SelectCell(LanguageItemViewsHolder cell)
    {
        if (_dataSet[cell.ItemIndex] == _selected)
            return;

        _selected = _dataSet[cell.ItemIndex];
        // The visible cells are redrawn to move the mark; a cell filled later reads the new choice
        // then.
        foreach (var shown in VisibleCells)
            UpdateViewsHolder(shown);
        EventBus.Send(BusEventName.SelectedLangChanged, _selected);
        Kit.PlayClick();
    }
}

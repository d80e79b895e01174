/*
 * Shows the chosen language above the list of those available. A tap in the list sends
 * SelectedLangChanged, which this view uses to update its heading and SettingView uses to store
 * and apply the code. Closing therefore confirms nothing; the choice already counts.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The choice of language. It is the settings screen below that stores and applies it.</summary>
public sealed class LanguageView : ViewComp
{
    private const int RowsShown = 3;
    private const float RowHeight = 104;

    private readonly Text _selectedLangTxt = Kit.Heading();
    /// <summary>
    /// The height gives room for three rows, each with its gap.
    /// </summary>
    private readonly LanguageGridView _listView = Kit.Widget(
        "Languages",
        Theme.ContentWidth,
        RowsShown * (RowHeight + Theme.SmallGap),
        new LanguageGridView { CellSize = new Vector2(Theme.ContentWidth - Theme.Gap, RowHeight), Gap = Theme.SmallGap });

    protected override RectNode Layout() =>
        Kit.Dialog("Settings_Language", Close,
            Kit.Row(Theme.SmallGap, Kit.Icon("icons/language", 52).Tinted(Theme.Gold), _selectedLangTxt),
            _listView,
            Kit.MainButton("Tips_Ok", Close));

    protected override void OnOpen()
    {
        // The event comes only with a change, so the heading needs its first value from here.
        ShowSelected(SettingView.SelectedLanguage);
        _listView.SetItems(Localization.Languages);
        Event.Register<string>(BusEventName.SelectedLangChanged, ShowSelected);
    }

    private void ShowSelected(string code) => _selectedLangTxt.Value = Localization.NameOf(code);
}

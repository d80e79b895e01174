/*
 * Draws one language as a pressable card that covers its cell. SetData can be called again at any
 * time, as it rewrites the name, the colour and the mark together.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>One language of the list.</summary>
public sealed class LanguageItemViewsHolder : ListCell
{
    private readonly Text _txt = Kit.Label().InSize(Theme.HeadingSize).At(0, 3);
    private readonly Image _selectedNode =
        Kit.Card(Theme.Amber.Lighter(0.25f), 0, 0, Kit.Icon("icons/check", 52).Tinted(Color.Black).Right(28, 3)).Fill();

    public LanguageItemViewsHolder(Action<LanguageItemViewsHolder> onPressed)
    {
        _txt.Weight = FontWeight.ExtraBold;
        // The click is silent here because the list plays the sound itself, and only when the
        // choice changes.
        this.With(Kit.Card(0, 0, _selectedNode, _txt).Fill().Named("Btn").OnClick(() => onPressed(this)).Silent());
    }

    public void SetData(string code, bool isSelected)
    {
        (_txt.Value, _txt.Color) = (Localization.NameOf(code), isSelected ? Color.Black : Theme.Gold);
        _selectedNode.Node.Active = isSelected;
    }
}

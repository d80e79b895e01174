using Plunko.Game.Look;

namespace Plunko.Game.Tools;

/// <summary>A card of a picker, golden while it is selected.</summary>
public abstract class PickerCell : ListCell
{
    private readonly Image imgSelect = Kit.Card(Theme.Amber.Lighter(0.25f), 0, 0).Fill();

    protected PickerCell() => this.With(Face = Kit.Card(0, 0, imgSelect).Fill().OnClick(OnClick));

    public bool IsSelected { get => imgSelect.Node.Active; protected set => imgSelect.Node.Active = value; }

    /// <summary>What the cell's message says.</summary>
    protected int Index { get; set; }

    /// <summary>The cell's content goes on it.</summary>
    protected Button Face { get; }

    protected abstract void OnClick();
}

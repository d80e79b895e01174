using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>A question with two answers or, without a text for the second, a notice with one.</summary>
public sealed class TipsDialog : ViewComp<TipsDialogVM>
{
    private const float ButtonWidth = 268;

    private readonly Text _txt = Kit.Paragraph();
    private KitButton _OKBtn = null!;
    private KitButton _CancelBtn = null!;

    protected override RectNode Layout() =>
        Kit.Dialog("Tips_Title",
            _txt,
            Kit.Space(0),
            Kit.Row(Theme.Gap,
                _CancelBtn = Kit.Button("", OnCloseBtn).Wide(ButtonWidth).Named("Cancel"),
                _OKBtn = Kit.MainButton("", OnOkBtn).Wide(ButtonWidth).Named("Ok")));

    protected override void OnOpen()
    {
        (_txt.Value, _OKBtn.Label.Value, _CancelBtn.Label.Value) = (Model.Content, Model.OkContent, Model.CancelContent);
        _CancelBtn.Node.Active = Model.CancelContent.Length > 0;
    }

    private void OnOkBtn()
    {
        Model.okDelegate?.Invoke();
        CloseUnlessClosed();
    }

    private void OnCloseBtn()
    {
        Model.cancelDelegate?.Invoke();
        CloseUnlessClosed();
    }

    // An answer that leaves the scene, as giving up a match does, has closed the dialog with it.
    private void CloseUnlessClosed()
    {
        if (IsOpen)
            Close();
    }
}

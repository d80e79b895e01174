/*
 * A click changes nothing here: it only sends the index as a message, and the screen that handles
 * it calls Fresh on the old and the new cell to move the highlight.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Tools;

/// <summary>A table of the table picker: its picture and its index.</summary>
public sealed class TableScrollView : PickerCell
{
    private readonly Image imgTable = Kit.Icon(null, 0).Fill(8, 6, 8, 44);
    private readonly Text txtTable = Kit.Number(maxWidth: 90).Bottom(10);

    public TableScrollView() => Face.With(imgTable, txtTable);

    public void Fresh(int index, bool isSelect, string name) =>
        (Index, IsSelected, imgTable.Sprite, txtTable.Value) = (index, isSelect, EditorLook.Table(name), name);

    protected override void OnClick()
    {
        // The table already chosen sends nothing, which spares a needless refresh.
        if (!IsSelected)
            LocalMsg.Instance.notify(MsgId.ui_mobileEditor_switchTable, Index);
    }
}

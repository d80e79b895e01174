/*
 * Shows one number in a picker cell and reports a click on it as a message that carries its Index.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Tools;

/// <summary>A number of the level picker.</summary>
public sealed class LevelNumScrollView : PickerCell
{
    private readonly Text txtNum = Kit.Number(maxWidth: 80).At(0, 3);

    public LevelNumScrollView() => Face.With(txtNum);

    public void Fresh(int index, bool isSelect, string number) => (Index, IsSelected, txtNum.Value) = (index, isSelect, number);

    protected override void OnClick()
    {
        // The number already selected sends nothing; the click itself leaves IsSelected as Fresh
        // set it.
        if (!IsSelected)
            LocalMsg.Instance.notify(MsgId.ui_mobileEditor_switchLevelNum, Index);
    }
}

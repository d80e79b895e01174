/*
 * Puts the frame shared by the level pickers above a bottom panel with a row of levels, a row of
 * balls, and the controls that move the selected ball and save. The buttons lead to the handlers
 * of this class. Layout also creates the load button and the ball picker, so it has to run before
 * OnOpen, which uses both.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Tools;

public sealed partial class BattleEditorView
{
    private const float RowGap = 8;
    private const float ListWidth = 430;
    private const float SideButtonWidth = 156;

    private readonly Text _txtTitle = Kit.Title();
    private readonly Image _imgSelectBall = Kit.Icon(null, 72);
    private ObjSingleMoveTemplate<BallScrollView> m_ballTemplate = null!;
    private KitButton _btnLoad = null!;

    protected override RectNode Layout()
    {
        _btnLoad = Kit.Button("Editor_Load", onBtnLoadMap).Sized(SideButtonWidth, RowHeight - 4);
        m_ballTemplate = RowPicker<BallScrollView>(freshBallItem, cellWidth: 68);
        return Kit.Group(
            Frame(_txtTitle, () => onBtnClose().Forget()),
            Kit.Panel(Screen.Width - 24, 390,
                Kit.Column(RowGap,
                    Kit.Row(RowGap, RowTitle("Editor_Level"), LevelRow(ListWidth), _btnLoad),
                    Kit.Row(RowGap, RowTitle("Editor_Balls"), InWell(m_ballTemplate, ListWidth + RowGap + SideButtonWidth)),
                    Kit.Row(RowGap,
                        Kit.Well(100, 168, _imgSelectBall),
                        Kit.Column(Theme.SmallGap,
                            NudgeRow("X", MsgId.ui_mobileEditor_moveX),
                            NudgeRow("Y", MsgId.ui_mobileEditor_moveY)).Wide(ListWidth),
                        Kit.MainButton("Editor_Save", onBtnSaveMap).Sized(SideButtonWidth, 100))).At(0, 3)).Bottom(10));
    }

    /// <summary>
    /// Each axis has an offset of its own. Minus and plus only change the number in the field; the
    /// ball is asked to move when the last button is clicked, by what the field holds at that
    /// moment.
    /// </summary>
    private RectNode NudgeRow(string axis, MsgId message)
    {
        const float Key = 68;
        var offset = new OffsetField(Kit.InputField(150).Named(axis));
        var move = Kit.Button("", () => Nudge(message, offset.Value), axis == "X" ? "icons/move_x" : "icons/move_y");
        return Kit.Row(RowGap,
            Kit.IconButton("icons/minus", offset.StepDown, Theme.Slate, Key).Named($"{axis} less"),
            offset.Input,
            Kit.IconButton("icons/plus", offset.StepUp, Theme.Slate, Key).Named($"{axis} more"),
            move.Sized(120, Key).Named($"Move {axis}"));
    }
}

/*
 * Lays out the level browser: the table's picture, a notice for when there are no levels, the
 * shared frame, the bar of levels and the play button. The widgets kept in fields are those that
 * freshLevel updates.
 */
using Plunko.Game.Battle;
using Plunko.Game.Look;

namespace Plunko.Game.Tools;

public sealed partial class MobileEnterView
{
    /// <summary>A little above the middle, between the ribbon and the button.</summary>
    private const float EmptyNoticeY = 80;

    /// <summary>
    /// Uses the same pixels per unit as createBall, so the balls land where they belong on the
    /// picture.
    /// </summary>
    private static readonly Vector2 PreviewSize = TablePicture.SceneSize * EditorScene.PixelsPerUnit;

    private readonly Text _txtLevel = Kit.Title();
    private readonly Image _imgTable = Kit.Picture(null, PreviewSize.X, PreviewSize.Y);
    private readonly RectNode _emptyNotice =
        Kit.Column(Theme.Gap, Kit.Icon("icons/map", 160), Kit.Paragraph("Editor_NoLevels", 440));
    private KitButton _btnEnter = null!;
    private Image _levelBar = null!;

    protected override RectNode Layout()
    {
        // Counted from the middle of the screen, not from its corner.
        var centre = EditorScene.TableCentre - Screen.Size / 2;
        _btnEnter = Kit.MainButton("Editor_Play", () => onEnterLevel().Forget(), "icons/play");
        return Kit.Page(
            _imgTable.At(centre.X, centre.Y),
            _emptyNotice.At(0, EmptyNoticeY),
            Frame(_txtLevel, Close),
            _levelBar = Kit.Panel(Screen.Width - 24, 132, Kit.Row(8, RowTitle("Editor_Level"), LevelRow(586)).At(0, 3)).Bottom(250),
            _btnEnter.Bottom(84));
    }
}

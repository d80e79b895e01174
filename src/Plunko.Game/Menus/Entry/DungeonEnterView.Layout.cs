/*
 * Declares the entry screen's widgets and arranges them in a dialog; the other half of the class
 * fills them on opening. Layout creates the full set of item slots, and DisplayItems then
 * activates as many as the level has items and places them by Poses.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class DungeonEnterView
{
    /// <summary>Where the slots stand, by their number.</summary>
    private static readonly float[][] Poses = [[], [0], [-106, 106], [-204, 0, 204]];

    private static readonly Color Felt = Color.Hex("#1B6B52");
    /// <summary>
    /// Colours the card of a level whose table is abnormal.
    /// </summary>
    private static readonly Color OddFelt = Color.Hex("#54409A");

    private readonly Text _titleTxt = Kit.Title("Entry_Title");
    private readonly StarRow _stars = Kit.Stars(92, inArc: true);
    private readonly Image _crown = Kit.Icon("icons/crown", 76).At(0, 66);
    private readonly Image _felt = Kit.Card(Theme.ContentWidth, 170);
    private readonly LevelBall _ball = LevelBall.Create(DungeonNode.Size);
    private readonly Text _ballNumber = Kit.Label(maxWidth: 54).InSize(36).Tinted(Theme.Ink);
    /// <summary>
    /// Has no picture until the map has been read; FetchMap clears it at each opening.
    /// </summary>
    private readonly Image _table = Kit.Picture(null, 100, 150);
    private readonly Text _goalTxt = Kit.Heading(maxWidth: 290);
    private readonly Text _hpTxt = Kit.Number();
    private readonly Text _statusTxt = Kit.Paragraph().Tinted(Theme.MutedText);
    private ItemUseNode[] _slots = [];
    /// <summary>
    /// Switched off together with its caption when the level has no items.
    /// </summary>
    private RectNode _itemLayout = null!;
    /// <summary>
    /// Hidden while the map is fetched and when none can be played; _statusTxt then gives the
    /// reason.
    /// </summary>
    private KitButton _startBtn = null!;

    protected override RectNode Layout()
    {
        _ballNumber.Weight = FontWeight.ExtraBold;
        // The last row of Poses sets the number of slots, three. A level with two items uses the
        // first two, at -106 and 106.
        _slots = [.. Poses[^1].Select((_, index) => ItemUseNode.Create($"Item{index + 1}", OnTouchItem, OnItemBought))];
        return Kit.Dialog(_titleTxt, Close,
            _stars,
            _felt.With(
                // Tagged, so that the number reads as the level's and not as a count beside the goal.
                _ball.Left(22, 2).With(_ballNumber, _crown, Kit.Badge("Entry_LevelTag", Theme.Blue).Bottom(-14)),
                _table.Right(16, 2),
                _goalTxt.TopLeft(144, 30),
                Kit.Row(8, Kit.Icon("icons/heart", 46), _hpTxt).TopLeft(144, 88)),
            _itemLayout = Kit.Column(Theme.SmallGap,
                Kit.Label("Entry_Items").Tinted(Theme.MutedText),
                Kit.Box(Theme.ContentWidth, ItemUseNode.Height, _slots)),
            _statusTxt,
            _startBtn = Kit.MainButton("Entry_Start", OnBtnStart, "icons/play"));
    }
}

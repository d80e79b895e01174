/*
 * Builds the looks of a chest slot: four faces of the same size, of which SetState shows the one
 * that fits the state. The chest picture is made once and shared by the three faces that hold a
 * chest, and the texts are fields because SetData and Update change them later.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Match;

public sealed partial class PvpChestItem
{
    public const float Width = 166;
    public const float Height = 190;

    private const float LabelWidth = Width - 16;

    private readonly Image _chestIcon = Kit.Icon(null, 128).At(0, 10);
    private readonly Text _countingTips = Kit.Number("Lobby_ChestUnlock", Theme.CaptionSize, LabelWidth).Tinted(Theme.Gold);
    private readonly Text _txtTime = Kit.Number("Lobby_ChestHours", Theme.CaptionSize + 2, LabelWidth);
    private readonly Text _txtCD = Kit.Number("", Theme.CaptionSize + 2, LabelWidth);
    private readonly Text _txtCost = Kit.Number("", Theme.CaptionSize + 2, LabelWidth);
    /// <summary>
    /// The four nodes are null until Awake has run, so Refresh, which switches them through
    /// SetState, must not be called before that.
    /// </summary>
    private RectNode _emptyNode = null!;
    private RectNode _ownedNode = null!;
    private RectNode _countingNode = null!;
    private RectNode _availableNode = null!;

    /// <summary>
    /// The click sits on the slot and not on a face, so OnClickChestItem has to tell the states
    /// apart.
    /// </summary>
    protected override void Awake() =>
        this.With(
            _emptyNode = Kit.Well(Width, Height,
                MatchParts.Ghost("chests/wooden", 110).At(0, 24),
                Kit.Caption("Lobby_ChestEmpty", LabelWidth).Faded(0.7f).Bottom(18)).RectNode,
            _ownedNode = Face(Theme.Slate, _countingTips.Top(8), Kit.Row(6, Kit.Icon("icons/clock", 32), _txtTime).Bottom(14)),
            _countingNode = Face(Theme.Blue, _txtCD.Top(8), Kit.Row(6, Kit.Icon("icons/gem", 32), _txtCost).Bottom(14)),
            _availableNode = Face(Theme.Amber,
                Effects.Rays(Width, Color.White).At(0, 6),
                Kit.Number("Lobby_ChestOpen", Theme.BodySize, LabelWidth).Bottom(14).Pulsing()),
            _chestIcon).OnClick(OnClickChestItem);

    private static RectNode Face(Color color, params IWidget[] parts) => Kit.Card(color, Width, Height, parts).RectNode;
}

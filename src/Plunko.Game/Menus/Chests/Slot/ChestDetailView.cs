/*
 * Shows a chest's name and picture above the cues whose fragments it may hold. OnOpen turns the
 * model's fragment ids into cues for the list, and OnClose gives the rows back for recycling.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The cues of which a chest can give fragments.</summary>
public sealed class ChestDetailView : ViewComp<ChestDetailVM>
{
    private readonly Text _txtChestName = Kit.Title();
    private const float HeaderHeight = 136;
    private const float IconSize = 120;

    private readonly Image _chestIcon = Kit.Icon(null, IconSize);
    private readonly ChestDetailListAdapter _listView = ChestDetailListAdapter.Create();

    /// <summary>
    /// The help text starts two gaps after the icon's width and is three gaps narrower than the
    /// rest, which leaves one gap at the right.
    /// </summary>
    protected override RectNode Layout() =>
        Kit.Dialog(_txtChestName, Close,
            Kit.Well(Theme.ContentWidth, HeaderHeight,
                _chestIcon.Left(Theme.SmallGap),
                Kit.Label("Chest_DetailHelp")
                    .Wrapped(Theme.ContentWidth - IconSize - 3 * Theme.Gap, HeaderHeight - Theme.Gap)
                    .Aligned(Align.Start)
                    .Left(IconSize + 2 * Theme.Gap)),
            _listView.Frame.Tall(ChestDetailListAdapter.HeightOf(rows: 5.5f)));

    protected override void OnOpen()
    {
        var chest = Config.PvpChests.Get(Model.ChestId);
        _txtChestName.Term = chest?.Name ?? "";
        _chestIcon.Sprite = chest == null ? null : Assets.LoadSprite(chest.Model);
        // OfType drops the nulls, so three ids of which one has no cue give two rows.
        _listView.SetItems([.. Model.DropFragments.Select(CueUtils.CueOfFragment).OfType<CueModel>()]);
        Root.PopIn();
    }

    protected override void OnClose() => _listView.RecycleItems();
}

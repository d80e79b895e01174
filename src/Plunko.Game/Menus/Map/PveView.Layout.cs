using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class PveView
{
    private const int MostRewardsPreviewed = 4;

    // The chest's bar takes a strip above the map rather than a corner of it, where signs and levels would pass under it.
    private const float ChestStripHeight = 92;

    private readonly DungeonListView _listView = Kit.Widget("Map", 0, 0, new DungeonListView()).Fill(0, ChestStripHeight, 0, 0);
    private readonly ProgressBar _chestProgressBar = Kit.ProgressBar(360, 40, Theme.Amber);
    private readonly Image _chestIcon = Kit.Icon("chests/campaign", 84);
    private readonly Text _previewGoal = Kit.Label("Map_ChestGoal");
    private readonly PropPreview[] previewItems =
        [.. Enumerable.Range(0, MostRewardsPreviewed).Select(_ => PropPreview.Create())];
    private Button _chestProgress = null!;
    private RectNode previewPanel = null!;

    protected override RectNode Layout() => Kit.Group(_listView, _chestProgress = ChestBar(), previewPanel = Preview().Hidden());

    private Button ChestBar() =>
        Kit.Surface("NextChest", Skins.Panel, Screen.Width + 2 * StripBleed, ChestStripHeight + StripBleed,
                Kit.Row(Theme.Gap, _chestIcon.PivotCentered(), _chestProgressBar).Bottom(4))
            .Top(-StripBleed).OnClick(OnBtnPreview);

    // Past the screen's sides and under the header, so that only its lower rim shows.
    private const float StripBleed = 24;

    private RectNode Preview() =>
        Kit.Group(
            Kit.Solid(Theme.Scrim.WithAlpha(0.5f)).Named("ClosePreview").OnTap(OnBtnClosePreview),
            Kit.Surface("Preview", Skins.Dialog, 660, 380,
                Kit.Heading("Chest_Campaign").Tinted(Theme.Gold).Top(30),
                _previewGoal.Top(80),
                Kit.Row(Theme.SmallGap, previewItems).Bottom(44),
                Kit.CloseButton(OnBtnClosePreview).TopRight(-20, -24)).Top(200));
}

using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class PveView
{
    private const int MostRewardsPreviewed = 4;

    private readonly DungeonListView _listView = Kit.Widget("Map", 0, 0, new DungeonListView()).Fill();
    private readonly ProgressBar _chestProgressBar = Kit.ProgressBar(132, 40, Theme.Amber);
    private readonly Image _chestIcon = Kit.Icon("chests/campaign", 124);
    private readonly Text _previewGoal = Kit.Label("Map_ChestGoal");
    private readonly PropPreview[] previewItems =
        [.. Enumerable.Range(0, MostRewardsPreviewed).Select(_ => PropPreview.Create())];
    private Button _chestProgress = null!;
    private RectNode previewPanel = null!;

    protected override RectNode Layout() => Kit.Group(_listView, _chestProgress = ChestBar(), previewPanel = Preview().Hidden());

    private Button ChestBar() =>
        Kit.Surface("NextChest", Skins.Panel, 152, 156, _chestIcon.Top(-10).PivotCentered(), _chestProgressBar.Bottom(12))
            .TopLeft(12, 20).OnClick(OnBtnPreview);

    private RectNode Preview() =>
        Kit.Group(
            Kit.Solid(Theme.Scrim.WithAlpha(0.5f)).Named("ClosePreview").OnTap(OnBtnClosePreview),
            Kit.Surface("Preview", Skins.Dialog, 660, 380,
                Kit.Heading("Chest_Campaign").Tinted(Theme.Gold).Top(30),
                _previewGoal.Top(80),
                Kit.Row(Theme.SmallGap, previewItems).Bottom(44),
                Kit.CloseButton(OnBtnClosePreview).TopRight(-20, -24)).Top(200));
}

using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The cues of which a chest can give fragments.</summary>
public sealed class ChestDetailView : ViewComp<ChestDetailVM>
{
    private readonly Text _txtChestName = Kit.Title();
    private readonly Image _chestIcon = Kit.Icon(null, 150);
    private readonly CueRowList _listView = CueRowList.Create();

    protected override RectNode Layout() =>
        Kit.Dialog(_txtChestName, Close,
            Kit.Box(Theme.ContentWidth, 110, _chestIcon.Left(0, y: 12), Kit.Paragraph("Chest_DetailHelp", 390, 120).Right()),
            _listView.Frame.Tall(CueRowList.HeightOf(rows: 5.5f)));

    protected override void OnOpen()
    {
        var chest = Config.PvpChests.Get(Model.ChestId);
        _txtChestName.Term = chest?.Name ?? "";
        _chestIcon.Sprite = chest == null ? null : Assets.LoadSprite(chest.Model);
        _listView.SetItems([.. Model.DropFragments.Select(CueUtils.CueOfFragment).OfType<CueModel>()]);
        Root.PopIn();
    }

    protected override void OnClose() => _listView.RecycleItems();
}

using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The panel of a cue that is put together from fragments, and levelled up with more of them.</summary>
public sealed class FragmentCueView : CuePanel
{
    private readonly Image _imgFragment = Kit.Icon(null, 56);
    private readonly ProgressBar _progress = Kit.ProgressBar(SideWidth - 62);
    private readonly Text _txtWhereToFind = Kit.Paragraph("Cue_FragmentRemark", SideWidth, 70).InSize(Theme.CaptionSize);
    private readonly Image _levelUpArrow = Kit.Icon("icons/arrow_up", 48);
    private KitButton _btnObtain = null!;
    private PriceKey _btnLevelUp = null!;
    private RectNode _fragmentsNode = null!;
    private RectNode _maxLevelNode = null!;

    protected override int ReportedLv => 1;

    protected override IWidget[] Layout()
    {
        _btnObtain = Kit.MainButton("Cue_Obtain", OnBtnGet).Wide(KeyWidth).Silent();
        _btnLevelUp = new PriceKey("Cue_LevelUp", "icons/gold", SideWidth, OnBtnLevelUp);
        _btnLevelUp.Button.Silent().With(_levelUpArrow.Left(18, y: 6).Bobbing(4, seconds: 0.9f));
        _fragmentsNode = Kit.Column(2, Kit.Row(6, _imgFragment, _progress), _txtWhereToFind.Tinted(Theme.MutedText), _btnLevelUp);
        _maxLevelNode = Kit.Row(8, Kit.Icon("icons/crown", 76), Kit.Number("Cue_MaxLevel", maxWidth: 250).Tinted(Theme.Gold));
        return [_fragmentsNode.Left(), _maxLevelNode.Wide(SideWidth).Left(), OnTheRight(_btnObtain)];
    }

    protected override void Show(bool isOwned)
    {
        int have = DataBase.Bag.AmountOf(Cue.FragmentId);
        int need = CueUtils.GetFragmentsNeeded(Cue, Lv);
        _imgFragment.Sprite = CollectionLook.IconOf(Cue.FragmentId);
        _progress.ShowFragments(have, need);

        _maxLevelNode.Active = isOwned && Lv >= Cue.MaxLevel;
        _fragmentsNode.Active = !_maxLevelNode.Active;
        _btnObtain.Node.Active = _txtWhereToFind.Node.Active = !isOwned;
        _btnLevelUp.RectNode.Active = isOwned;
        _btnObtain.Interactable = _btnLevelUp.Button.Interactable = _levelUpArrow.Node.Active = have >= need;
        if (isOwned && CueUtils.FindQuality(Cue) is { } quality)
            _btnLevelUp.Price.Value = Utility.FormatGold(CueUtils.GetUpgradeCost(quality, Lv).Gold);
    }

    private void OnBtnGet() => Transact(CueTransactions.Obtain);

    private void OnBtnLevelUp() => Transact(CueTransactions.LevelUp);
}

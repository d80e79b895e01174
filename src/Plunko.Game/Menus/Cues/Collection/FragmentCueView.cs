/*
 * Switches between three states of a fragment cue: not owned, owned below its top level, and at
 * the top. Show picks the state afresh from the bag and the cue's level, and hides the controls of
 * the others. Both keys run through Transact, which calls SetCue and so Show again once the
 * transaction has succeeded.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The panel of a cue that is put together from fragments, and levelled up with more of them.</summary>
public sealed class FragmentCueView : CuePanel
{
    private readonly Image _imgFragment = Kit.Icon(null, 56);
    private readonly ProgressBar _progress = Kit.ProgressBar(588);
    private readonly Text _txtWhereToFind = Remark("Cue_FragmentRemark");
    private readonly Image _levelUpArrow = CollectionLook.UpgradeTag();
    private KitButton _btnObtain = null!;
    private PriceKey _btnLevelUp = null!;
    private RectNode _maxLevelNode = null!;

    /// <summary>
    /// Equipping from this panel reports level 1 whatever level the cue has.
    /// </summary>
    protected override int ReportedLv => 1;

    /// <summary>
    /// Negative, so the keys lie 28 below the middle and leave room for the fragment row at the
    /// top.
    /// </summary>
    protected override float KeysY => -28;

    protected override IWidget[] Layout()
    {
        _btnObtain = Kit.MainButton("Cue_Obtain", OnBtnGet).Wide(KeyWidth).Silent();
        _btnLevelUp = new PriceKey("Cue_LevelUp", "icons/gold", SideWidth, OnBtnLevelUp);
        _btnLevelUp.Button.Silent().With(_levelUpArrow.Left(30, y: 5).Bobbing(3, seconds: 0.9f));
        _maxLevelNode = Kit.Row(8, Kit.Icon("icons/crown", 76), Kit.Number("Cue_MaxLevel", maxWidth: 250).Tinted(Theme.Gold));
        return
        [
            Kit.Row(10, _imgFragment, _progress).Top(-4),
            _txtWhereToFind.Left(0, KeysY),
            _btnLevelUp.Left(0, KeysY).PivotCentered(),
            _maxLevelNode.Wide(SideWidth).Left(0, KeysY),
            OnTheRight(_btnObtain),
        ];
    }

    protected override void Show(bool isOwned)
    {
        _imgFragment.Sprite = CollectionLook.IconOf(Cue.FragmentId);
        _btnObtain.Node.Active = _txtWhereToFind.Node.Active = !isOwned;
        if (isOwned)
        {
            UpdateLevelUpState();
            return;
        }

        _maxLevelNode.Active = _btnLevelUp.RectNode.Active = false;
        SetObtainFragments(FragmentsHeld, CueUtils.GetFragmentsNeeded(Cue, Lv));
    }

    private int FragmentsHeld => DataBase.Bag.AmountOf(Cue.FragmentId);

    private void SetObtainFragments(int have, int need)
    {
        _progress.ShowFragments(have, need);
        _btnObtain.Interactable = have >= need;
    }

    private void UpdateLevelUpState()
    {
        _maxLevelNode.Active = Lv >= Cue.MaxLevel;
        _btnLevelUp.RectNode.Active = !_maxLevelNode.Active;
        if (_maxLevelNode.Active)
        {
            ShowComplete();
            return;
        }

        // The need grows with the level: with a FragmentUnit of 10, the step from level 3 takes 30
        // and the step from level 4 takes 40.
        SetLevelUpFragments(FragmentsHeld, CueUtils.GetFragmentsNeeded(Cue, Lv));
        if (CueUtils.FindQuality(Cue) is { } quality)
            _btnLevelUp.Price.Value = Utility.FormatGold(CueUtils.GetUpgradeCost(quality, Lv).Gold);
    }

    private void SetLevelUpFragments(int have, int need)
    {
        _progress.ShowFragments(have, need);
        // Only fragments gate the key. With too little gold it can still be pressed, and LevelUp
        // then opens the gold offer and returns false.
        _btnLevelUp.Button.Interactable = _levelUpArrow.Node.Active = have >= need;
    }

    private void ShowComplete()
    {
        (_progress.Value, _progress.Label.Term) = (1, "Cue_Max");
        _progress.SetColor(Theme.Amber);
    }

    private void OnBtnGet() => Transact(CueTransactions.Obtain);

    private void OnBtnLevelUp() => Transact(CueTransactions.LevelUp);
}

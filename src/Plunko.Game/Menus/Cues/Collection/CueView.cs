/*
 * Keeps the tabs, the list and the details of the selected cue in step. OnOpen selects the gold
 * tab, OnToggleValueChanged fills the list, and the list at once reports its first cue to
 * OnSelectedCue, which picks the panel and fills the showcase and the figures. Transactions do not
 * call this view; it follows their results through the events registered in OnOpen.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The cue collection: gold cues and fragment cues in two tabs, and the selected one in a showcase.</summary>
public sealed partial class CueView : ViewComp<CueVM>
{
    private const int NoTab = -1;
    private const int Tab_GoldCue = 0;
    private const int Tab_FragmentCue = 1;

    private int _selectedTab = NoTab;

    protected override void OnOpen()
    {
        var (gold, fragment) = CueUtils.CueHasRedDot();
        UpdateCuesRedDotState(gold, fragment);
        _txtGold.Amount = DataBase.User.Gold;
        Binder.Add(Model.Gold, UpdateGold);

        // The view is cached, so the toggle may be on already and then raises nothing.
        _selectedTab = NoTab;
        _toggleGold.IsOn = true;
        // If the line above did raise the callback, this call returns at once, because
        // _selectedTab is already the gold tab.
        OnToggleValueChanged(Tab_GoldCue, isOn: true);

        Event.Register<int>(BusEventName.UsingCueChanged, OnUsingCueChanged);
        Event.Register<int, int>(BusEventName.CueLvUpgraded, OnCueLvUpgraded);
        Event.Register<bool, bool>(BusEventName.CueRedDotState, UpdateCuesRedDotState);
        Event.Register<int>(BusEventName.UpdateCueCellRedDot, _ => _listView.Refresh());
    }

    protected override void OnClose()
    {
        // Leaves Selected null, so OnCueLvUpgraded ignores a level event that still arrives.
        _listView.SetItems([]);
        _showcase.Clear();
    }

    private static void OnBtnGold() => Controller.UI.Open(ViewId.GetGoldView).Forget();

    private void UpdateGold(int before, int gold) => _txtGold.CountTo(gold);

    private void OnToggleValueChanged(int tab, bool isOn)
    {
        if (!isOn || tab == _selectedTab)
            return;

        _selectedTab = tab;
        bool isGoldTab = tab == Tab_GoldCue;
        // The comparison with zero binds first, so a cue belongs to the gold tab when its price is
        // above zero and otherwise to the fragment tab.
        List<CueModel> cues = [.. Config.Cues.All.Where(cue => cue.Id != Constants.FallbackCueId && cue.Price > 0 == isGoldTab)];
        // An empty tab selects nothing, so the details of the previous tab's cue would otherwise
        // stay on view.
        _detail.Active = cues.Count > 0;
        _listView.SetItems(cues);
    }

    private void OnSelectedCue(CueModel cue)
    {
        // The special cue is tested for first, since it would otherwise get a panel by its price.
        CuePanel shown = CueUtils.CheckIsVipCue(cue.Id) ? _vipCueActView : cue.Price > 0 ? _goldBuyCueView : _fragmentCueView;
        foreach (var panel in (CuePanel[])[_goldBuyCueView, _fragmentCueView, _vipCueActView])
            panel.Node.Active = panel == shown;
        shown.SetCue(cue);

        int lv = CueUtils.GetCueLv(cue.Id);
        _showcase.ShowCue(cue, lv);
        _cuePropsView.ShowCueProps(cue, lv);
    }

    private void OnCueLvUpgraded(int cueId, int lv)
    {
        if (_listView.Selected is not { } cue || cue.Id != cueId)
            return;

        _showcase.ShowNewLevel(cue, lv);
        _cuePropsView.ShowCueProps(cue, lv);
        // Buying and obtaining both set level 1, so 1 means a new cue and a higher figure an
        // upgrade.
        AudioMgr.Instance.PlaySound(lv == 1 ? AudioNameEnum.GetCue : AudioNameEnum.GetDaoJu);
        if (lv == 1)
            Effects.Confetti(_confetti);
    }

    private void OnUsingCueChanged(int cueId)
    {
        AudioMgr.Instance.PlaySound(AudioNameEnum.show_cue);
        _listView.Refresh();
    }

    // Gold that came or went changes which cells can be levelled up, so their tags follow the dots.
    private void UpdateCuesRedDotState(bool gold, bool fragment)
    {
        (_goldRedDot.Node.Active, _fragmentRedDot.Node.Active) = (gold, fragment);
        _listView.Refresh();
    }
}

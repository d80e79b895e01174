/*
 * Runs the main menu: OnOpen binds the player's figures to the header and selects the first tab,
 * and SelectTab moves between pages. _selectedIndex tells which page is shown, and _presentViews
 * which pages have had their OnInit. Closing only hides the page and forgets the selection; the
 * pages are torn down in OnUnInit.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;

namespace Plunko.Game.Menus;

/// <summary>The hub between plays: the player's figures, the campaign and match tabs, and the way to the cues.</summary>
public sealed partial class MainPanel : ViewComp<MainPanelVM>
{
    private const int NoTab = -1;
    private const int AvatarChestLevel = 1;

    private readonly HashSet<BaseTabView> _presentViews = [];
    private int _selectedIndex = NoTab;

    /// <summary>
    /// Position 0 is a valid empty slot; a negative result means that there is none.
    /// </summary>
    private static bool HasRoomForChest => DataBase.Chest.GetFirstEmptyPos() >= 0;

    /// <summary>
    /// Null while the index is NoTab, as ElementAtOrDefault gives the default for an index out of
    /// range.
    /// </summary>
    private BaseTabView? SelectedView => _views.ElementAtOrDefault(_selectedIndex);

    public void SelectTab(int index)
    {
        // A repeated or unknown index changes nothing, so the shown page gets no second OnShow.
        if (index == _selectedIndex || _views.ElementAtOrDefault(index) is not { } page)
            return;

        SelectedView?.OnHide();
        _selectedIndex = index;
        _tabs[index].IsOn = true;
        // Add is true the first time alone, which gives a page its OnInit once, before its first
        // OnShow.
        if (_presentViews.Add(page))
            page.OnInit();
        page.OnShow();
    }

    protected override void OnOpen()
    {
        PvpNetMsgMgr.G_bIsNeedNetConnect = false;
        PvpNetMsgMgr.G_fPvpBatHeartTime = PvpNetMsgMgr.MenuHeartSeconds;
        // Music that already plays is left to run on instead of starting over.
        if (AudioMgr.Instance.CurrentMusic != MusicNameEnum.bgm)
            AudioMgr.Instance.PlayMusic(MusicNameEnum.bgm);

        Binder.Add(Model.Lv, UpdateLv);
        Binder.Add(Model.Exp, UpdateExp);
        Binder.Add(Model.Gold, UpdateGold);
        Binder.Add(Model.Currency, UpdateCurrency);
        Event.Register<bool>(BusEventName.BlockMainPanelInput, BlockInput);
        Event.Register<bool, bool>(BusEventName.CueRedDotState, UpdateCuesRedDotState);

        // The event tells of later changes, so the state at opening is asked for here.
        var (goldCues, fragmentCues) = CueUtils.CueHasRedDot();
        UpdateCuesRedDotState(goldCues, fragmentCues);
        (_gold.Amount, _currency.Amount) = (DataBase.User.Gold, DataBase.User.Currency);
        _nameTxt.Value = PvpNetMsgMgr.Instance._myNickName;
        BlockInput(false);
        SelectTab(Model.InitTab);
    }

    // By now the win screen has blocked the menu, if it is the one that led here.
    protected override void Start()
    {
        if (!_fullMask.RaycastTarget && _selectedIndex == GameDefine.G_MainPanPassLvIdx)
            MainPanelController.CatchUp().Forget();
    }

    protected override void LateUpdate()
    {
        // A layer as large as the screen is dear without a graphics card.
        _backdrop.Enabled = Root.Scale < 1 || SelectedView is not { IsOpaque: true };
        _freeChest.Node.Active = HasRoomForChest;
    }

    protected override void OnAttach()
    {
        PvpNetMsgMgr.G_fPvpBatHeartTime = PvpNetMsgMgr.MenuHeartSeconds;
        Array.ForEach(_views, page => page.OnAttach());
    }

    protected override void OnDetach() => Array.ForEach(_views, page => page.OnDetach());

    protected override void OnClose()
    {
        SelectedView?.OnHide();
        // Without this reset, SelectTab would take the same tab for already shown when the menu
        // opens again, and its page would stay off the screen.
        _selectedIndex = NoTab;
    }

    protected override void OnUnInit()
    {
        Array.ForEach(_views, page => page.DestroyList());
        foreach (var page in _presentViews)
            page.OnUnInit();
        // A page selected after this would get its OnInit anew.
        _presentViews.Clear();
    }

    private static void OnBtnAvatar()
    {
        // Read before the chest is added: that chest may take the last empty slot, and a later
        // look would then report full slots.
        bool hasRoom = HasRoomForChest;
        ChestUtil.AddPvpChest(AvatarChestLevel);
        TipsView.Show(hasRoom ? "Main_ChestAdded" : "Main_ChestSlotsFull");
    }

    private static void OnBtnSetting() => Controller.UI.Open(ViewId.SettingView).Forget();

    private static void OnBtnCurrency() => TipsView.Show("Main_AboutGems");

    private static void OnBtnGold() => Controller.UI.Open(ViewId.GetGoldView).Forget();

    private static void OnBtnCue() => Controller.UI.Open(ViewId.CueView, new CueVM()).Forget();

    private void OnToggleValueChanged(int index)
    {
        // Logging sits here and not in SelectTab, so the tab chosen by OnOpen logs nothing, while
        // a press on the tab already open still does.
        SelectTab(index);
        GameController.LogEvent(index == GameDefine.G_MainPanPvpIdx
            ? AnalyticsEvent.Vexil_PVP_TouchPvpTab
            : AnalyticsEvent.Vexil_PVP_TouchPassLvTab);
    }

    private void BlockInput(bool isBlocked) => _fullMask.RaycastTarget = isBlocked;

    private void UpdateCuesRedDotState(bool goldCues, bool fragmentCues) => _cueRedDot.Node.Active = goldCues || fragmentCues;

    private void UpdateGold(int oldValue, int newValue) => _gold.CountTo(newValue);

    private void UpdateCurrency(int oldValue, int newValue) => _currency.CountTo(newValue);

    private void UpdateLv(int oldValue, int newValue) => _lvTxt.SetParameter("level", newValue);

    private void UpdateExp(int oldValue, int newValue)
    {
        int lv = DataBase.User.Lv;
        // Exp in the table is a running total, so the level's own start is taken off both figures:
        // with 100 for this level, 250 for the next and 160 earned, the bar shows 60 of 150. With
        // no row for the next level, it is full and has no label.
        if (Config.Exps.Get(lv) is { } current && Config.Exps.Get(lv + 1) is { } next)
            _expBar.Show(newValue - current.Exp, next.Exp - current.Exp);
        else
            (_expBar.Value, _expBar.Label.Value) = (1, "");
    }
}

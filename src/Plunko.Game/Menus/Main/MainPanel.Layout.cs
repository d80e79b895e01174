/*
 * Lays out the main menu: a header with the player's figures, the pages between the bars, and a
 * footer with two tabs and the cue key. The bars come after the pages and the input mask comes
 * last, so that it covers them all. Footer fills _tabs while Layout runs, and SelectTab relies on
 * that. A press on a tab goes through OnToggleValueChanged to SelectTab, which uses one index for
 * both the page and its tab.
 */
using System.Globalization;
using Plunko.Game.Battle;
using Plunko.Game.Look;
using Plunko.Game.Match;

namespace Plunko.Game.Menus;

public sealed partial class MainPanel
{
    private const float HeaderHeight = 168;
    private const float FooterHeight = 136;

    // The bars' pictures reach this far over the pages, for their shadows.
    private const float BarShadow = 16;
    private const float AvatarSize = 124;
    /// <summary>
    /// The avatar ends at 18 + 124 = 142, so this leaves a gap of 22 beside it.
    /// </summary>
    private const float BesideAvatar = 164;

    /// <summary>
    /// The order must match that of _tabs in Footer and the index constants given to PageTab, or a
    /// tab would open the wrong page.
    /// </summary>
    private readonly BaseTabView[] _views = [BaseTabView.Create<PveView>(), BaseTabView.Create<PvpView>()];
    private readonly Image _backdrop = Kit.Backdrop();
    private readonly Image _fullMask = Kit.Blocker();
    /// <summary>
    /// OnBtnGold has to be static for use in a field initializer.
    /// </summary>
    private readonly CurrencyPill _gold = Kit.CurrencyPill("icons/gold", OnBtnGold, width: 250);
    private readonly CurrencyPill _currency = Kit.CurrencyPill("icons/gem", width: 190);
    private readonly Text _nameTxt = Kit.Number("", 26, maxWidth: 250);
    private readonly Text _lvTxt = Kit.Number("Main_Level", Theme.CaptionSize);
    private readonly ProgressBar _expBar = Kit.ProgressBar(260, 36, Theme.Blue);
    private readonly Image _cueRedDot = Kit.RedDot();
    private readonly Image _freeChest = Kit.Icon("chests/wooden", 60);
    private Toggle[] _tabs = [];

    /// <summary>
    /// The backdrop stays outside the named group, so it can still fill the screen while that group
    /// is scaled down.
    /// </summary>
    protected override RectNode Layout() =>
        Kit.Group(
            _backdrop,
            Kit.Group(Kit.Group(_views).Fill(0, HeaderHeight, 0, FooterHeight), Header(), Footer(), _fullMask).Named(RootName));

    private RectNode Header()
    {
        _currency.Format = amount => amount.ToString(CultureInfo.InvariantCulture);
        return Kit.Box(Screen.Width, HeaderHeight,
            Kit.Picture("menu/header", Screen.Width, HeaderHeight + BarShadow).Top(),
            Kit.Box(AvatarSize, AvatarSize,
                    Kit.Icon("avatars/player", AvatarSize),
                    Kit.Badge(_lvTxt, Theme.Blue).Bottom(-16),
                    _freeChest.TopRight(-18, -8).PivotCentered().Pulsing())
                .TopLeft(18, 12).Named("Avatar").OnClick(OnBtnAvatar),
            _gold.TopLeft(BesideAvatar + 6, 22),
            _currency.TopLeft(444, 22).OnClick(OnBtnCurrency),
            Kit.RoundButton("icons/settings", OnBtnSetting, size: 80).TopRight(16, 12),
            _nameTxt.TopLeft(BesideAvatar, 104),
            _expBar.TopRight(22, 104).With(Kit.Icon("icons/exp", 54).Left(-30))).Top();
    }

    private RectNode Footer()
    {
        _tabs =
        [
            PageTab("icons/map", "Main_Campaign", GameDefine.G_MainPanPassLvIdx),
            PageTab("icons/versus", "Main_Match", GameDefine.G_MainPanPvpIdx),
        ];
        // Done after the array is complete, since a tab's group is the whole array.
        Array.ForEach(_tabs, tab => tab.Group = _tabs);
        // The cue key is no Toggle: it opens a view of its own and leaves the selected tab as it
        // was.
        var cues = FooterKey("icons/cue", "Main_Cues").With(_cueRedDot.TopRight(62, 10).PivotCentered()).OnClick(OnBtnCue);
        return Kit.Box(Screen.Width, FooterHeight,
            Kit.Picture("menu/footer", Screen.Width, FooterHeight + BarShadow).Bottom(),
            Kit.Row(gap: 0, [.. _tabs, cues])).Bottom();
    }

    private Toggle PageTab(string icon, string term, int index)
    {
        var mark = Kit.Picture("menu/tab", Screen.Width / 3f, FooterHeight + BarShadow).Bottom();
        var tab = FooterKey(icon, term, mark).Add(new Toggle { Mark = mark.Node, Sound = Kit.PlayClick, Dip = 0 });
        tab.Clicked += () => OnToggleValueChanged(index);
        return tab;
    }

    /// <summary>
    /// Three keys share the width. A fourth would need the divisor changed here and for the mark in
    /// PageTab. What is passed as behind goes first in the box, before the icon and the label.
    /// </summary>
    private static RectNode FooterKey(string icon, string term, params IWidget[] behind) =>
        Kit.Box(Screen.Width / 3f, FooterHeight,
            [.. behind, Kit.Icon(icon, 88).At(0, 16), Kit.Number(term, 28, maxWidth: 220).Bottom(6)]).Named(term);
}

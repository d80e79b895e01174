/*
 * Builds the page of the cue collection, with the showcase, figures and panels above and the tabs
 * and the list below. Layout wires the tabs to OnToggleValueChanged and the list to OnSelectedCue,
 * so a tab refills the list and the list's selection fills the widgets in _detail.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class CueView
{
    private const float Width = Screen.Width - 2 * Theme.Margin;

    /// <summary>
    /// OnBtnGold can be handed over here because it is static; a field initialiser cannot refer to
    /// an instance method.
    /// </summary>
    private readonly CurrencyPill _txtGold = Kit.CurrencyPill(onPlus: OnBtnGold);
    private readonly CueShowcase _showcase = Kit.Widget("Showcase", Width, 400, new CueShowcase());
    private readonly CuePropsView _cuePropsView = Kit.Widget("Props", Width - 40, 76, new CuePropsView());
    /// <summary>
    /// The three panels lie in the same spot, and OnSelectedCue leaves one of them active.
    /// </summary>
    private readonly GoldBuyCueView _goldBuyCueView = CuePanel.Create<GoldBuyCueView>();
    private readonly FragmentCueView _fragmentCueView = CuePanel.Create<FragmentCueView>();
    private readonly VIPCueActView _vipCueActView = CuePanel.Create<VIPCueActView>();
    private readonly Image _goldRedDot = Kit.RedDot();
    private readonly Image _fragmentRedDot = Kit.RedDot();
    private readonly RectNode _confetti = Kit.Space(0);
    private RectNode _detail = null!;
    /// <summary>
    /// This tab and the list are made in Layout, as their callbacks are instance methods.
    /// </summary>
    private Tab _toggleGold = null!;
    private CueListView _listView = null!;

    protected override RectNode Layout() =>
        Kit.Page(
            Kit.RoundButton("icons/back", Close, size: 80).TopLeft(Theme.Margin, 16).PivotCentered(),
            Kit.Title("Cue_Title", maxWidth: 340).TopLeft(124, 24),
            _txtGold.TopRight(Theme.Margin, 26).PivotCentered(),
            _detail = Kit.Group(
                _showcase.Top(110),
                Kit.Panel(Width, 272,
                    _cuePropsView.Top(12),
                    Kit.Divider(Width - 48).Top(92),
                    _goldBuyCueView.Bottom(14),
                    _fragmentCueView.Bottom(14),
                    _vipCueActView.Bottom(14)).Top(520)),
            Kit.Tabs(Width,
                _toggleGold = Kit.Tab("Cue_GoldTab", isOn => OnToggleValueChanged(Tab_GoldCue, isOn)).With(_goldRedDot),
                Kit.Tab("Cue_FragmentTab", isOn => OnToggleValueChanged(Tab_FragmentCue, isOn)).With(_fragmentRedDot)).Top(804),
            _listView = CueListView.Create(height: 436, OnSelectedCue).Bottom(),
            _confetti.At(0, 200));
}

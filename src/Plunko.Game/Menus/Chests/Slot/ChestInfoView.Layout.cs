/*
 * Lays out the slot dialog, whose lower box holds three columns in the same place: not started,
 * counting and ready. UpdateCountingState shows one of them at a time, and the buttons lead to the
 * handlers that change the state.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class ChestInfoView
{
    private readonly Text _txtChestName = Kit.Title();
    private readonly Image _chestIcon = Kit.Icon(null, 330);
    /// <summary>
    /// Shown together with the ready column, although they lie behind the chest's picture.
    /// </summary>
    private readonly Image _readyRays = Effects.Rays(480);
    private readonly ChestInfoItemViewsHolder _goldItem = new();
    private readonly ChestInfoItemViewsHolder _fragmentItem = new();
    private readonly Text _txtTime = Kit.Heading("Chest_UnlockTime", maxWidth: 480);
    /// <summary>
    /// Explains a blocked start button while another chest is counting.
    /// </summary>
    private readonly Text _txtWaiting = Kit.Caption("Chest_AnotherCounting");
    private readonly Text _txtCD = Kit.Number();
    private readonly Text _txtGems = Kit.Caption("Chest_YourGems");
    private readonly ProgressBar _countdownBar = Kit.ProgressBar(400, 52, Theme.Blue);
    /// <summary>
    /// This node and the fields below it are filled in the middle of Layout's expression, so they
    /// are null until it has run.
    /// </summary>
    private RectNode _unCountingNode = null!;
    private RectNode _countingNode = null!;
    private RectNode _obtaineNode = null!;
    private KitButton _countingBtn = null!;
    /// <summary>
    /// It turns grey when the gems fall short, and OnBtnSpeedUp checks the price again on the
    /// press.
    /// </summary>
    private PriceKey _speedUpBtn = null!;

    protected override RectNode Layout() =>
        Kit.Dialog(_txtChestName, Close,
            Kit.Box(Theme.ContentWidth, 260,
                Effects.Glow(460).At(0, 0),
                _readyRays,
                _chestIcon.At(0, 24).Bobbing(5),
                Effects.Twinkles(340, 200)),
            Kit.Row(Theme.SmallGap, _goldItem, _fragmentItem),
            Kit.Button("Chest_Detail", OnBtnDetail, "icons/info").Sized(400, 72),
            Kit.Divider(),
            Kit.Box(Theme.ContentWidth, 216,
                _unCountingNode = Kit.Column(Theme.SmallGap,
                    Timed(_txtTime),
                    _countingBtn = Kit.MainButton("Chest_Start", OnBtnCounting),
                    _txtWaiting),
                _countingNode = Kit.Column(Theme.SmallGap,
                    Timed(_countdownBar.With(_txtCD)),
                    _speedUpBtn = new PriceKey("Chest_SpeedUp", "icons/gem", Theme.ButtonWidth, OnBtnSpeedUp),
                    _txtGems),
                _obtaineNode = Kit.Column(Theme.SmallGap,
                    Kit.Heading("Chest_Ready").Tinted(Theme.Gold),
                    Kit.MainButton("Chest_Open", OnBtnGet))));

    /// <summary>
    /// Puts the same clock before the full unlock time and before the running countdown.
    /// </summary>
    private static RectNode Timed(IWidget time) => Kit.Row(Theme.SmallGap, Kit.Icon("icons/clock", 60), time);
}

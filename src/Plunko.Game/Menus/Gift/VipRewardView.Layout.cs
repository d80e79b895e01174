/*
 * Lays out the gift dialog with a panel for the cue, the closed box and the opened box. An
 * instance builds all three, and OnOpen activates the one that matches its step. The buttons lead
 * on: taking the cue may open the closed box, and that opens the last panel.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class VipRewardView
{
    private const float StageHeight = 320;

    private readonly Text _title = Kit.Title("Gift_Title");
    private readonly Text _boxTxt = Kit.Paragraph("Gift_Today");
    private readonly VipChestItem[] _chestItems = [.. GameUIMgr.DailyGift.Select(VipChestItem.Create)];
    /// <summary>
    /// Layout fills the panels and _takeBtn, so it must run before OnOpen and ShowAsTaken use them.
    /// </summary>
    private RectNode _panCue = null!;
    private RectNode _panBoxClose = null!;
    private RectNode _panBoxOpened = null!;
    private KitButton _takeBtn = null!;

    protected override RectNode Layout() =>
        Kit.Dialog(_title, Close,
            _panCue = Kit.Column(Theme.Gap,
                Stage(Kit.Picture(Config.Cues.Get(CueUtils.G_VipCueId)?.CuePic, 620, 34).Turned(26).Bobbing()),
                Kit.Row(Theme.SmallGap,
                    Kit.Icon("qualities/special", 64),
                    Kit.Title(Config.Items.Get(CueUtils.G_VipCueId)?.Name ?? "", maxWidth: 480)),
                Kit.Paragraph("Gift_Cue"),
                Kit.MainButton("Gift_TakeCue", OnBtnRecvCue)),
            _panBoxClose = Kit.Column(Theme.Gap,
                Stage(Wobbling(Kit.Icon("menu/gift_closed", StageHeight))),
                Kit.Paragraph("Gift_Closed"),
                Kit.MainButton("Gift_Open", OnBtnClickToOpen)),
            _panBoxOpened = Kit.Column(Theme.Gap,
                Stage(Kit.Icon("menu/gift_open", StageHeight).Bobbing(by: 5)),
                _boxTxt,
                Kit.Row(Theme.SmallGap, _chestItems),
                _takeBtn = Kit.MainButton("Gift_Take", OnBtnRecvGoldAndItem)));

    private static RectNode Stage(IWidget prize) =>
        Kit.Box(Theme.ContentWidth, StageHeight, Effects.Rays(420), prize, Effects.Twinkles(400, 260));

    /// <summary>
    /// Six swings fit in a cycle, but the fading factor reaches 0 at phase 0.4 and the box then
    /// rests. At phase 0.125 the sine is -1 and the factor 0.6875, a turn of about -4.8.
    /// </summary>
    private static Image Wobbling(Image box) =>
        box.Cycling(seconds: 1.6f, phase => box.Turned(7 * MathF.Sin(phase * 6 * MathF.Tau) * MathF.Max(0, 1 - 2.5f * phase)));
}

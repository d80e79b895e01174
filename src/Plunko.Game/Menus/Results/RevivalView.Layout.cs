/*
 * Builds the dialog of the ten-second offer. OnOpen fills in the reason for the loss and the
 * hearts on offer, and Update empties the ring and rewrites the seconds, so those widgets are
 * fields while the rest is built in place. Dismissing the dialog gives up, just as running out of
 * time does.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class RevivalView
{
    private const float DialSize = 280;

    private readonly Image _progressBar = Kit.Icon("hud/time_ring", DialSize);
    private readonly Text _timeTxt = Kit.Title("Revival_Time").Tinted(Color.White);
    private readonly Text _reasonTxt = Kit.Heading();
    private readonly Text _hpTxt = Kit.Title().Tinted(Color.White);

    protected override RectNode Layout()
    {
        // With this fill method the fraction that Update sets shows as an arc of the ring.
        _progressBar.FillMethod = FillMethod.CounterClockwise;
        return Kit.Dialog("Revival_Title", GiveUp,
            _reasonTxt,
            Kit.Icon("hud/dial", DialSize + 28).With(
                Effects.Glow(DialSize, Theme.Red).Faded(0.6f),
                _progressBar,
                Kit.Icon("icons/heart_broken", 150).At(0, 24).Pulsing(0.04f, seconds: 1),
                _timeTxt.At(0, -68)),
            Kit.Well(Theme.ContentWidth, 108,
                Kit.Label("Revival_Offer").InSize(28).Wrapped(360, 92).Aligned(Align.Start).Left(Theme.Gap),
                Kit.Row(gap: 6, _hpTxt, Kit.Icon("icons/heart", 68)).Right(Theme.Gap - 6)),
            Kit.Button(Theme.Green, "Revival_Revive", OnBtnAd, "icons/video").Wide(440),
            Kit.Button("Revival_Replay", () => OnBtnReplay().Forget(), "icons/replay").Wide(440));
    }
}

/*
 * Builds the dialog that offers gold for an advertisement; the amount stays blank until OnOpen
 * writes it, because it comes from the remote configuration.
 */
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

public sealed partial class GetGoldView
{
    private readonly Text _adGoldTxt = Kit.Title().InSize(72);

    protected override RectNode Layout() =>
        Kit.Dialog("GetGold_Title", Close,
            Kit.Box(Theme.ContentWidth, 330,
                Effects.Rays(440).At(0, 30),
                Kit.Icon("icons/gold_pile", 250).At(0, 40).Bobbing(),
                Effects.Twinkles(340, 240).At(0, 40),
                _adGoldTxt.Bottom(-6)),
            Kit.Paragraph("GetGold_Offer"),
            Kit.AdButton("GetGold_Watch", OnBtnAd));
}

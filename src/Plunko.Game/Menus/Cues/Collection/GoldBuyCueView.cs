/*
 * Offers a cue for its price until it is owned, after which the keys of CuePanel take over.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The panel of a cue that is bought with gold.</summary>
public sealed class GoldBuyCueView : CuePanel
{
    private PriceKey _buyNode = null!;

    protected override IWidget[] Layout()
    {
        _buyNode = new PriceKey("Cue_Buy", "icons/gold", KeyWidth, OnBtnBuy);
        return [Remark("Cue_GoldRemark"), OnTheRight(_buyNode.Button.Silent())];
    }

    protected override void Show(bool isOwned)
    {
        _buyNode.RectNode.Active = !isOwned;
        _buyNode.Price.Value = Utility.FormatGold(Cue.Price);
    }

    /// <summary>
    /// A refused purchase returns false and leaves the panel as it was.
    /// </summary>
    private void OnBtnBuy() => Transact(CueTransactions.Buy);
}

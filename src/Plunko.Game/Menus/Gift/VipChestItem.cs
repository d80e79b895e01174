/*
 * Shows one reward as a card with its icon, its amount and a tick that stays hidden until
 * MarkTaken.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>One thing in the gift box.</summary>
public sealed class VipChestItem : Widget
{
    private readonly Image icon = Kit.Icon(null, 92).Top(12);
    private readonly Text txtAmount = Kit.Number(maxWidth: 120).Bottom(14);
    private readonly Image tick = Kit.Surface("Taken", Skins.Badge(Theme.Green), 48, 48, Kit.Icon("icons/check", 30)).Hidden();

    /// <summary>
    /// VipRewardView passes this as a method group to Select, so it must keep taking a single
    /// Reward. The icon and texts are made with the instance, which lets SetItem fill them here.
    /// </summary>
    public static VipChestItem Create(Reward reward)
    {
        var cell = Kit.Widget("Gift", 131, 160, new VipChestItem());
        cell.SetItem(reward.ItemId, reward.Amount);
        return cell;
    }

    public void MarkTaken() => tick.Node.Active = true;

    protected override void Awake() => this.With(Kit.Card(0, 0).Fill(), icon, txtAmount, tick.TopRight(-8, -10));

    private void SetItem(int itemId, int amount) =>
        (icon.Sprite, txtAmount.Value) = (CollectionLook.IconOf(itemId), $"x{amount}");
}

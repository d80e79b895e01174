/*
 * Counts a total up to what the player has now. SetItem must run before PlayAnimation, because it
 * fixes both ends of the count from the subclass's TotalOf.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The player's total of what the card gives.</summary>
public abstract class ChestItemTotal : Widget, IChestItem
{
    private const float CountSeconds = 1;

    private readonly Image smallIcon = Kit.Icon(null, 60);
    private readonly Text totalAmountText = Kit.Heading(maxWidth: 190);
    private int _from;
    private int _to;

    public void SetItem(Reward reward)
    {
        _to = TotalOf(reward.ItemId);
        // The total includes the reward, so 120 after a gift of 50 counts up from 70. It does not
        // start below zero.
        _from = Math.Max(_to - reward.Amount, 0);
        smallIcon.Sprite = CollectionLook.IconOf(reward.ItemId);
        totalAmountText.Value = $"{_from}";
    }

    public Tween PlayAnimation() => totalAmountText.Count(_from, _to, CountSeconds).OnComplete(() => smallIcon.Punch());

    /// <summary>What the player has now, the reward included.</summary>
    protected abstract int TotalOf(int itemId);

    protected override void Awake() =>
        this.With(Kit.Panel(0, 0).Fill(), Kit.Row(Theme.SmallGap, Kit.Label("Chest_YouHave", 150), smallIcon, totalAmountText));
}

/*
 * Shows one item of a chest as a card with its icon, amount and quality. PveView creates its cards
 * once and calls UpdateView on them again for the next chest, so a card has to stand repeated
 * updates.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>One reward of the next chest. A cue's fragments stand on the colour of its quality.</summary>
public sealed class PropPreview : Widget
{
    private const float Width = 142;

    private readonly Image bg = Kit.Card(0, 0).Fill();
    private readonly Image iconImage = Kit.Icon(null, 104).At(0, 4);
    private readonly Text qualityText = Kit.Number("", Theme.CaptionSize, Width - 4).Top(6);
    private readonly Text amountText = Kit.Number().Bottom(12);

    public static PropPreview Create() => Kit.Widget("Reward", Width, 190, new PropPreview());

    public void UpdateView(int itemId, int amount)
    {
        var cue = CueUtils.CueOfFragment(itemId);
        amountText.Value = itemId == ItemId.Gold ? "+" + Utility.FormatGold(amount) : $"x{amount}";
        iconImage.Sprite = CollectionLook.IconOf(itemId);
        CollectionLook.ShowQualityTag(qualityText, cue);
        // A null cue means that the item is no fragment, and the card falls back to slate.
        bg.Skin = Skins.Card(cue == null ? Theme.Slate : CollectionLook.ColorOf(cue).Darker(0.35f));
    }

    protected override void Awake() => this.With(bg, iconImage, qualityText, amountText);
}

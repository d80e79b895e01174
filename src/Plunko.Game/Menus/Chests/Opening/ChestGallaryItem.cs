/*
 * Builds a card of fixed size whose parts Awake lays out and whose contents SetItem writes, so
 * that one card can be given reward after reward. ChestItem keeps such a card and refills it,
 * while the summary of ChestView makes a new one for each reward through Of.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The face of a reward: what it is and how many, on a card in the colour of its quality.</summary>
public sealed class ChestGallaryItem : Widget
{
    public const float Width = 224;
    public const float Height = 256;

    private readonly Image bg = Kit.Card(Width, Height);
    private readonly Image icon = Kit.Icon(null, 136);
    private readonly Text txtAmount = Kit.Number(size: 40, maxWidth: Width - 20).Tinted(Theme.Gold);
    private readonly Text nameText = Kit.Number(size: Theme.CaptionSize, maxWidth: Width - 14);
    private readonly Text qualityText = Kit.Number(size: 34);

    public static ChestGallaryItem Create() => Kit.Widget("Reward", Width, Height, new ChestGallaryItem());

    public static ChestGallaryItem Of(Reward reward)
    {
        var cell = Create();
        cell.SetItem(reward);
        return cell;
    }

    public void SetItem(Reward reward)
    {
        // An item without a row gets an empty name instead of failing. Gold has its own pile
        // picture and a plus sign before the amount; 3 of another item read x3.
        var (item, isGold) = (Config.Items.Get(reward.ItemId), reward.ItemId == ItemId.Gold);
        icon.Sprite = isGold ? Assets.Art("icons/gold_pile") : CollectionLook.IconOf(reward.ItemId);
        txtAmount.Value = isGold ? "+" + Utility.FormatGold(reward.Amount) : $"x{reward.Amount}";
        nameText.Term = item?.Name ?? "";

        // This can be null, as for gold, so the colour and the quality tag have to cope with a
        // reward that belongs to no cue.
        var cue = CueUtils.CueOfFragment(reward.ItemId);
        bg.Skin = Skins.Card(CollectionLook.ColorOf(cue));
        CollectionLook.ShowQualityTag(qualityText, cue);
    }

    protected override void Awake() =>
        this.With(
            bg,
            Effects.Glow(230, Color.White.WithAlpha(0.35f)).At(0, 42),
            icon.At(0, 42),
            qualityText.TopLeft(16, 8),
            txtAmount.At(0, -48),
            Kit.Plate(Theme.Ink.WithAlpha(0.4f), Width - 12, 40, nameText).Bottom(13));
}

using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The chest of the opening screen, in layers, with the number of rewards left in it. Its mouth is its middle.</summary>
public sealed class UIChest : Widget
{
    public const float Size = 440;

    private const string CampaignChest = "chests/campaign";

    private readonly Image body = Kit.Icon(null, Size);
    private readonly Image lid = Kit.Icon(null, Size);
    private readonly Image openLid = Kit.Icon(null, Size).Hidden();
    private readonly Text ItemCountText = Kit.Heading();

    public ChestAnim Anim { get; private set; } = null!;

    public Image ItemCountContainer { get; private set; } = null!;

    /// <summary>Without an address, or with one that has no layers, it is the campaign's chest.</summary>
    public void SetModel(string? address)
    {
        if (address == null || Assets.LoadSprite(address + "_body") == null)
            address = CampaignChest;
        body.Sprite = Assets.LoadSprite(address + "_body");
        lid.Sprite = Assets.LoadSprite(address + "_lid");
        openLid.Sprite = Assets.LoadSprite(address + "_lid_open");
    }

    public void ShowItemCount(int count)
    {
        ItemCountText.Value = $"{count}";
        ItemCountContainer.Node.Active = true;
        ItemCountContainer.Punch();
    }

    protected override void Awake()
    {
        var halo = Kit.Box(0, 0, Effects.Glow(700), Effects.Rays(860)).At(0, 40);
        var treasure = Effects.Glow(0, Theme.Gold).Sized(460, 260).At(0, 24).Under(openLid.Node);
        treasure.KeepsAspect = false;
        Effects.Twinkles(280, 160).At(0, 70).Under(openLid.Node);

        // It stands on its pivot, so that it squashes towards the floor and rocks on it.
        var box = Kit.Box(Size, Size, openLid, body, lid).Pinned(0.5f, 0.1f);
        ItemCountContainer = Kit.Surface("ItemCount", Skins.Badge(Theme.Red), 72, 72, ItemCountText).At(186, -110).Hidden();
        Anim = this.With(halo, box, ItemCountContainer).Node.Add(new ChestAnim(box, lid.RectNode, openLid.RectNode, halo));
    }
}

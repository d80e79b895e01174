using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The card that flies out of the chest: a reward, and under it how much of that the player now has.</summary>
public sealed class ChestItem : Widget
{
    private const float FaceScale = 1.6f;
    private const float FaceY = 50;
    private const float TotalY = -222;

    private readonly ChestGallaryItem face = ChestGallaryItem.Create();
    private readonly ChestItemCoin coin = Kit.Widget("Gold", 460, 96, new ChestItemCoin());
    private readonly ChestItemProp prop = Kit.Widget("Items", 460, 96, new ChestItemProp());
    private readonly ChestItemFragment fragment = Kit.Widget("Fragments", 600, 96, new ChestItemFragment());
    private readonly Image rays = Effects.Rays(760);
    private IChestItem? behaviour;

    public static ChestItem Create() => Kit.Widget("Card", 0, 0, new ChestItem());

    public void SetItem(Reward reward)
    {
        var cue = CueUtils.CueOfFragment(reward.ItemId);
        face.SetItem(reward);
        rays.Color = (cue == null ? Theme.Gold : CollectionLook.ColorOf(cue).Lighter(0.35f)).WithAlpha(0.7f);

        // A fragment of no cue has nothing to count towards.
        behaviour = reward.ItemId == ItemId.Gold ? coin : reward.ItemId < ItemId.FirstFragment ? prop : cue != null ? fragment : null;
        behaviour?.SetItem(reward);
        coin.Hidden();
        prop.Hidden();
        fragment.Hidden();
    }

    /// <summary>Grows out of the chest's mouth, turning once about its upright axis.</summary>
    public void PlayFlip(float seconds)
    {
        Node.Scale = 0;
        Tween.Run(Node, seconds, t => Node.LocalScale = new Vector3(t * MathF.Abs(MathF.Cos(t * MathF.PI)), t, 1));
    }

    public async Task PlayProgressAnimation()
    {
        Effects.Sparkle(face);
        if (behaviour == null)
            return;
        behaviour.RectNode.Active = true;
        _ = behaviour.PopIn();
        await behaviour.PlayAnimation();
    }

    protected override void Awake() =>
        this.With(rays.At(0, FaceY), face.At(0, FaceY).Scaled(FaceScale), coin.At(0, TotalY), prop.At(0, TotalY), fragment.At(0, TotalY));
}

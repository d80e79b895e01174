using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The strip under a reward card, which counts the player's total up from before the chest to after it.</summary>
public interface IChestItem : IWidget
{
    void SetItem(Reward reward);

    Tween PlayAnimation();
}

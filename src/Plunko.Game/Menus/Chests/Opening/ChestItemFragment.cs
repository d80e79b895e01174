/*
 * Counts a cue's fragments up from the amount before the chest to the amount after it. SetItem has
 * to come first: it works out the two ends and the amount needed, which ShowProgress divides by on
 * each step of PlayAnimation.
 */
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>The player's fragments of a cue, on the way to obtaining it or to its next level.</summary>
public sealed class ChestItemFragment : Widget, IChestItem
{
    private const float SecondsPerFragment = 0.1f;
    private const float ShortestSeconds = 1;

    private readonly Image thumb = Kit.Icon(null, 76);
    private readonly ProgressBar progressImage = Kit.ProgressBar(300, 44);
    private readonly Text lvText = Kit.Number("Cue_Level", size: 28, maxWidth: 110);
    private readonly Image lockerImage = Kit.Icon("icons/lock", 60);
    private readonly Image arrowImage = Kit.Icon("icons/arrow_up", 52);
    private int _from;
    private int _to;
    private int _need;

    public void SetItem(Reward reward)
    {
        // ChestItem picks this strip only when the fragment has a cue, which is what the
        // null-forgiving mark relies on.
        var cue = CueUtils.CueOfFragment(reward.ItemId)!;
        int lv = CueUtils.GetCueLv(cue.Id);
        _to = DataBase.Bag.AmountOf(reward.ItemId);
        // The bag already holds the reward: 12 in the bag after a gift of 5 starts the count at 7.
        // The floor covers a bag that holds less than the gift.
        _from = Math.Max(_to - reward.Amount, 0);
        _need = CueUtils.GetFragmentsNeeded(cue, lv);

        thumb.Sprite = Assets.LoadSprite(cue.CueThumb);
        lvText.SetParameter("level", lv);
        (lvText.Node.Active, lockerImage.Node.Active, arrowImage.Node.Active) = (lv > 0, lv == 0, false);
        ShowProgress(_from);
    }

    /// <summary>
    /// 25 new fragments take 2.5 seconds; 4 would take 0.4 and are held to the minimum of 1.
    /// </summary>
    public Tween PlayAnimation() =>
        Tween.Value(Node, _from, _to, MathF.Max(ShortestSeconds, (_to - _from) * SecondsPerFragment), ShowProgress)
            .OnComplete(ShowArrow);

    protected override void Awake() =>
        this.With(
            Kit.Panel(0, 0).Fill(),
            thumb.Left(16),
            lvText.At(-150, 0),
            lockerImage.At(-150, 0),
            progressImage.At(64, 0),
            arrowImage.At(252, 0));

    private void ShowProgress(float fragments)
    {
        progressImage.ShowFragments((int)MathF.Round(fragments), _need);
        progressImage.Value = fragments / _need;
    }

    private void ShowArrow()
    {
        arrowImage.Node.Active = true;
        arrowImage.PopIn();
        if (_to >= _need)
            Effects.Sparkle(progressImage);
    }
}

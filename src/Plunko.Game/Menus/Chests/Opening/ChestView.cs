/*
 * Runs the opening step by step, with _showIndex and the summary's Active flag as its state.
 * OnOpen orders the rewards and starts OpenChest, which waits for the burst and flies the first
 * card. From then on OnNext leads: to the next card while rewards are left, then to the summary,
 * then out. The next button stays hidden during a step and returns at its end, so that steps
 * started by it do not overlap.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Menus;

/// <summary>A chest bursts open and hands out its rewards card by card. It only shows them: they are granted already.</summary>
public sealed partial class ChestView : ViewComp<ChestVM>
{
    private const float FlightSeconds = 0.5f;
    private const float GallaryStagger = 0.12f;
    private const float GallaryPause = 0.4f;

    private static readonly Vector2 CardRest = new(-116, -197);
    private static readonly Vector2 CardFlight = new(0, 630);

    private List<Reward> _rewards = [];
    private int _showIndex;

    protected override void OnOpen()
    {
        _rewards = GoldFirst(Model.Items);
        if (_rewards.Count == 0)
        {
            Close();
            return;
        }

        _uiChest.SetModel(Model.ChestModelPath);
        // A path that matches no chest row gets the campaign's name.
        _txtChestName.Term = Config.PvpChests.All.FirstOrDefault(chest => chest.Model == Model.ChestModelPath)?.Name
            ?? "Chest_Campaign";
        Array.ForEach(_chestItems, RecycleItem);
        OpenChest().Forget();
    }

    // The after-level sequence waits for this, so every way of leaving has to complete it.
    protected override void OnClose() => Model.Task?.TrySetResult();

    private static List<Reward> GoldFirst(IReadOnlyList<Reward> items)
    {
        // The copy leaves the caller's list in its order. Gold trades places with the first
        // reward, so [a, b, gold] becomes [gold, b, a]; with no gold (-1) or gold in front (0)
        // nothing moves.
        List<Reward> rewards = [.. items];
        int gold = rewards.FindIndex(reward => reward.ItemId == ItemId.Gold);
        if (gold > 0)
            (rewards[0], rewards[gold]) = (rewards[gold], rewards[0]);
        return rewards;
    }

    private static void RecycleItem(ChestItem card) => card.Hidden().At(CardRest.X, CardRest.Y);

    /// <summary>
    /// The two cards take turns: even rewards use the first, odd ones the second.
    /// </summary>
    private ChestItem CardOf(int index) => _chestItems[index % _chestItems.Length];

    private async Task OpenChest()
    {
        await _uiChest.Anim.PlayOpen();
        // The player can close the screen while the chest is still bursting.
        if (!IsOpen)
            return;
        _nameRibbon.Hidden();
        await FlyItems(0);
    }

    private async Task FlyItems(int index)
    {
        if (index > 0)
            RecycleItem(CardOf(index - 1));
        // What is left after this card: with 3 rewards the badge reads 2, 1, 0.
        _uiChest.ShowItemCount(_rewards.Count - index - 1);

        var card = CardOf(index);
        card.Node.Active = true;
        card.SetItem(_rewards[index]);
        AudioMgr.Instance.PlaySound(AudioNameEnum.ui_baoxiang_02);
        card.PlayFlip(FlightSeconds);
        await card.RectNode.MoveAnchoredTo(CardRest + CardFlight, FlightSeconds).SetEase(Ease.OutSine);
        if (IsOpen)
            await card.PlayProgressAnimation();
        _showIndex++;
        nextButton.Node.Active = true;
    }

    private void OnNext()
    {
        if (_gallary.Active)
        {
            Close();
            return;
        }

        nextButton.Hidden();
        // FlyItems has already moved _showIndex past the card on show, so it names the next
        // reward. Once it equals the count, the last card is one below it.
        if (_showIndex < _rewards.Count)
        {
            FlyItems(_showIndex).Forget();
            _uiChest.Anim.PlayEachOpen();
        }
        else
        {
            RecycleItem(CardOf(_showIndex - 1));
            ShowGallaryItems().Forget();
        }
    }

    private async Task ShowGallaryItems()
    {
        _uiChest.ItemCountContainer.Hidden();
        _gallary.Active = true;
        // The summary holds 6 rewards at most; later ones were seen only as flying cards.
        var shown = _rewards.Take(GallaryCells).Select(ChestGallaryItem.Of).ToArray();
        ArrangeGallary(shown);
        foreach (var (index, cell) in shown.Index())
            _ = cell.PopIn(index * GallaryStagger);
        AudioMgr.Instance.PlaySound(AudioNameEnum.GetDaoJu);

        // Without the pause a double press would close the summary before it was seen.
        await Frames.Delay(GallaryPause, Node);
        nextButton.Label.Term = "Chest_Collect";
        nextButton.Node.Active = true;
    }
}

using Plunko.Game.Framework;
using Plunko.Game.Net;

namespace Plunko.Game.Menus;

/// <summary>The rules of the four chest slots: which chest drops, and what it gives.</summary>
public static class ChestUtil
{
    private const int HighestRoll = 100;

    /// <summary>Picks from cumulative percents. A roll above the last entry picks the first.</summary>
    public static int GetRandomIndex(List<int> probabilities)
    {
        var roll = Rng.Range(0, HighestRoll + 1);
        return Math.Max(probabilities.FindIndex(percent => percent >= roll), 0);
    }

    /// <summary>Draws a chest from a match level's drop table and puts it into the first empty slot.</summary>
    public static void AddPvpChest(int levelId)
    {
        if (Config.PvpLevels.Get(levelId) is not { } level
            || Config.PvpDropChests.Get(level.DropChests) is not { } drop
            || Draw(drop.Chests, drop.Probabilities) is not { } chestId)
        {
            Log.Error($"ChestUtil AddPvpChest, match level {levelId} has no usable drop row");
            return;
        }

        var slot = DataBase.Chest.GetFirstEmptyPos();
        if (slot < 0)
        {
            Log.Info("AddPvpChest failed, no empty pos!");
            return;
        }

        DataBase.Chest.AddPvpChest(slot, chestId, level.DropFragments);
        EventBus.Send(BusEventName.PvpChestStateChanged, slot);
    }

    /// <summary>
    /// Grants what the slot's chest holds and shows it; false when nothing was granted. The caller empties the slot.
    /// </summary>
    public static bool AddPvpChestReward(int posId, int chestId)
    {
        if (!DataBase.Chest.TryGetPvpChest(posId, out var slot))
            return false;

        if (Config.PvpChests.Get(chestId) is not { } chest
            || Config.PvpDropFragments.Get(slot.FragmentPoolId) is not { } pool
            || Draw(pool.Fragments, pool.Probabilities) is not { } fragmentId)
        {
            Log.Error($"ChestUtil AddPvpChestReward, chest {chestId} with fragment pool {slot.FragmentPoolId} has no usable row");
            return false;
        }

        var gold = Rng.Range(chest.MinGold, chest.MaxGold + 1);
        DataBase.Bag.AddItem(fragmentId, chest.Fragments);
        DataBase.User.AddGold(gold);

        Reward[] rewards = [new(fragmentId, chest.Fragments), new(ItemId.Gold, gold)];
        Controller.UI.Open(ViewId.ChestView, new ChestVM(rewards, chestModelPath: chest.Model)).Forget();
        NativeUtils.AddEventParams("ChestId", chestId);
        NativeUtils.AddEventParams("Rewards", rewards);
        GameController.LogEvent(AnalyticsEvent.Vexil_RewardPvpChest);
        return true;
    }

    public static bool HasCountingChest()
    {
        var now = TimeHelper.ClientNowSeconds;
        return Enumerable.Range(0, Constants.PvpChestSlots)
            .Any(posId => DataBase.Chest.TryGetPvpChest(posId, out var chest) && now < chest.UnlockedTime);
    }

    private static int? Draw(List<int> ids, List<int> probabilities) =>
        GetRandomIndex(probabilities) is var index && index < ids.Count ? ids[index] : null;
}

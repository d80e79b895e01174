using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>What happens on the main menu after a level: the map shows the win, then come chest, rating and next level.</summary>
public static class MainPanelController
{
    private static Task unlockStep = Task.CompletedTask;

    /// <summary>The level whose win the map has yet to show; 0 when there is none.</summary>
    public static int CurrentPassedDungeon { get; set; }

    /// <summary>The level which that win opened. The map shows it locked until its effect has played.</summary>
    public static int NewUnlockedDungeon { get; set; }

    /// <summary>The normalized position to which the player last moved the map.</summary>
    public static double DungeonListDraggingPos { get; set; }

    /// <summary>A call made while the flow runs joins it: a second run would hand out the following chest as well.</summary>
    public static Task PlayUnlockStep() => unlockStep.IsCompleted ? unlockStep = ShowWin() : unlockStep;

    /// <summary>
    /// Makes up for a win that was not followed by <see cref="PlayUnlockStep"/>, because the player replayed the level and
    /// gave up, or closed the game on the win screen. The next level would stay locked, or its chest be lost.
    /// </summary>
    public static async Task CatchUp()
    {
        if (CurrentPassedDungeon == 0 && !IsChestOwed())
            return;

        EventBus.Send(BusEventName.BlockMainPanelInput, true);
        try
        {
            await PlayUnlockStep();
            await AddOwedChest();
        }
        finally
        {
            EventBus.Send(BusEventName.BlockMainPanelInput, false);
        }
    }

    /// <summary>Hands out a chest that no unlock step has. The last level opens no other, so its chest comes here.</summary>
    public static async Task AddOwedChest()
    {
        await AddDungeonChestReward(IsChestOwed());
        EventBus.Send(BusEventName.UpdateDungeonChest);
    }

    /// <summary>Hands out the next campaign chest, and ends when the player has seen it.</summary>
    public static Task AddDungeonChestReward(bool hasReward)
    {
        if (!hasReward || MainPanelVM.GetNextDungeonChest(DataBase.Dungeon.LastOpenedDungeonId) is not { } chest)
            return Task.CompletedTask;

        Grant(chest.Rewards);
        DataBase.User.AddRewardedDungeonChest(chest.Id);
        foreach (var (itemId, amount) in chest.Rewards)
            NativeUtils.AddEventParams($"item_{itemId}", amount);
        GameController.LogEvent(AnalyticsEvent.Vexil_RewardDungeonChest, ("ChestId", chest.Id));
        return ShowChest(chest);
    }

    /// <summary>Hands out and shows a campaign chest without recording it.</summary>
    public static void TestAddDungeonChest(int chestId)
    {
        if (Config.DungeonChests.Get(chestId) is not { } chest)
            return;

        Grant(chest.Rewards);
        ShowChest(chest).Forget();
    }

    /// <summary>Shows a level's entry screen until it closes.</summary>
    public static Task OpenDungeonInfoView(int dungeonId) => Config.Dungeons.Get(dungeonId) is { } level
        ? ShowUntilClosed(DungeonEnterView.ViewFor(level), closed => new DungeonEnterVM(dungeonId, closed))
        : Task.CompletedTask;

    /// <summary>Asks for a rating, once in the game's life, and ends when that dialog closes.</summary>
    public static Task OpenReview() =>
        Service.Storage.Default.Load(Constants.KReviewPoped, false)
        || RemoteConfig.GetInt(RemoteKey.ReviewAfterLevel) >= DataBase.Dungeon.LastOpenedDungeonId
            ? Task.CompletedTask
            : ShowUntilClosed(ViewId.ReviewView, closed => new ReviewVM(closed));

    private static async Task ShowWin()
    {
        // The gift opens with the menu, and would cover the map.
        await VipRewardView.Dismissed;
        int passed = CurrentPassedDungeon;
        if (passed == 0)
            return;

        if (DataBase.Dungeon.GetDungeonState(passed, out var state))
        {
            await AskMap(BusEventName.PlayDungeonPassEffect, (name, done) =>
                EventBus.Send(name, passed, state.IsAllCombo, state.Stars, done));
        }

        CurrentPassedDungeon = 0;
        int opened = NewUnlockedDungeon;
        if (opened == 0)
            return;

        await AskMap(BusEventName.LineToLastOpenedDungeon, EventBus.Send);
        await AskMap(BusEventName.ScrollToLastOpenedDungeon, EventBus.Send);
        await AskMap(BusEventName.PlayDungeonUnlockEffect, (name, done) => EventBus.Send(name, opened, done));
        await AskMap(BusEventName.PlayDungeonEffect, (name, done) => EventBus.Send(name, opened, done));
        await AddDungeonChestReward(await FillChestBar(passed));
        EventBus.Send(BusEventName.UpdateDungeonChest);
        NewUnlockedDungeon = 0;
    }

    private static bool IsChestOwed() => GameUIMgr.Instance.GetDungeonChestProgress() >= 100 || IsLastChestOwed();

    // The progress counts the levels before the last opened one, and so never the campaign's last.
    private static bool IsLastChestOwed()
    {
        int last = DataBase.Dungeon.LastOpenedDungeonId;
        return DataBase.Dungeon.GetDungeonState(last, out var state) && state.IsPass
            && MainPanelVM.GetNextDungeonChest(last)?.Id * RemoteConfig.GetInt(RemoteKey.DungeonChestInterval) <= LevelIds.NumberOf(last);
    }

    // The map listens only while it is the tab shown; waiting for it at any other time would block the menu for good.
    private static Task AskMap(string request, Action<string, TaskCompletionSource> send)
    {
        if (!EventBus.HasSubscribers(request))
            return Task.CompletedTask;

        var done = new TaskCompletionSource();
        send(request, done);
        return done.Task;
    }

    private static Task<bool> FillChestBar(int passed)
    {
        if (!EventBus.HasSubscribers(BusEventName.PlayDungeonChestProgress))
            return Task.FromResult(IsChestOwed());

        var isFull = new TaskCompletionSource<bool>();
        EventBus.Send(BusEventName.PlayDungeonChestProgress, passed, isFull);
        return isFull.Task;
    }

    private static void Grant(List<Reward> rewards)
    {
        foreach (var (itemId, amount) in rewards)
        {
            if (itemId == ItemId.Gold)
                DataBase.User.AddGold(amount);
            else
                DataBase.Bag.AddItem(itemId, amount);
        }
    }

    private static Task ShowChest(DungeonChestModel chest) => chest.Rewards.Count > 0
        ? ShowUntilClosed(ViewId.ChestView, closed => new ChestVM(chest.Rewards, closed))
        : Task.CompletedTask;

    // A view that is open already would ignore the new model, and so never complete its source.
    private static async Task ShowUntilClosed(ViewId view, Func<TaskCompletionSource, ViewModel> model)
    {
        var closed = new TaskCompletionSource();
        if (!Controller.UI.IsPresent(view) && await Controller.UI.Open(view, model(closed)) != UIController.NotOpened)
            await closed.Task;
    }
}

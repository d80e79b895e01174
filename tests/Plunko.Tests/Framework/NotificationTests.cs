/*
 * Moves a game's clock and progress by hand and checks what the notification code then leaves on
 * the device. Topics are read after ResetNotify has chosen them anew from install age and last
 * opened level. The reminder is followed through the device's recorded lines, from being set to
 * being cancelled.
 */
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Tests;

public class NotificationTests
{
    [GameFact]
    public void APlayerMovesFromTheNewCohortsToOneActiveCohort()
    {
        using var game = RulesGame.Started();
        DataBase.Dungeon.SetLastOpenedDungeonId(LevelIds.IdOf(15));
        NotifyTopicMgr.Instance.ResetNotify();
        Assert.Equal(["NAU_NoPassLv20_plus0", "NewAddUser_plus0", "Normal_daily_plus0", "OLU_day_plus0_20260314"], Topics(game));

        // The install days are refreshed after the clock moves and before ResetNotify, so the
        // topics see a player two days old.
        game.Time.Advance(TimeSpan.FromDays(2));
        GameUIMgr.Instance.RefreshPlayerInstallDays();
        DataBase.Dungeon.SetLastOpenedDungeonId(LevelIds.IdOf(30));
        NotifyTopicMgr.Instance.ResetNotify();
        Assert.Equal(
            ["Normal_daily_plus0", "OAU_GetMoreCue_plus0", "OLU_day_plus0_20260316", "OldActiveUser_plus0"], Topics(game));

        DataBase.Bag.AddItem(ItemId.Hand, 1);
        DataBase.User.AddGold(500);
        DataBase.Dungeon.SetLastOpenedDungeonId(LevelIds.IdOf(4));
        Assert.Equal([0, 2, 4, 5, 7], NotifyTopicMgr.Instance.GetList2CanDoIndex());
    }

    [GameFact]
    public void AnEveningReminderIsSetForMidnightAndCancelledOnReturn()
    {
        using var game = new RulesGame();
        game.Time.Advance(TimeSpan.FromMinutes(20));
        NotificationCenter.Instance.NormalActiveNotifications();
        game.Step();
        GameLoop.SetPaused(true);
        GameLoop.SetPaused(false);

        // Four hours less the twenty minutes advanced above leaves 03:40:00.
        Assert.Contains("normal_active_channel in 03:40:00", game.Device.Lines.First().Line, StringComparison.Ordinal);
        Assert.Equal("cancel-notifications", game.Device.Lines.Last().Line);
    }

    /// <summary>
    /// Ordinal sorting makes the order of subscribing and the machine's culture irrelevant to the
    /// comparison.
    /// </summary>
    private static IEnumerable<string> Topics(RulesGame game) => game.Device.Topics.Order(StringComparer.Ordinal);
}

/*
 * Checks how match chests pick, fill slots, count down and pay, through the rule classes and the
 * stored player data and without opening a view.
 */
using Plunko.Game.Framework;
using Plunko.Game.Menus;
using Plunko.Game.Net;

namespace Plunko.Tests;

public class ChestRuleTests
{
    /// <summary>
    /// Each percent is the highest roll that still picks its entry. With 50 and 80, rolls 0 to 50
    /// pick the first entry and 81 to 100 fall back on it, so 51 + 20 = 71 of the 101 rolls.
    /// </summary>
    [GameTheory]
    [InlineData(new[] { 30, 100 }, 31)]
    [InlineData(new[] { 50, 80 }, 71)]
    [InlineData(new[] { 0, 99 }, 2)]
    public void RollsRunFromZeroToAHundredAndFallBackOnTheFirstEntry(int[] percents, int chancesOfFirst)
    {
        const int RollsEach = 2000;
        int firsts = Enumerable.Range(0, 101 * RollsEach).Count(_ => ChestUtil.GetRandomIndex([.. percents]) == 0);

        Assert.Equal(chancesOfFirst, Math.Round((double)firsts / RollsEach));
    }

    [GameFact]
    public void ChestsFillTheLowestSlotsCountDownAndPayOnce()
    {
        using var game = RulesGame.Started();
        List<int> filled = [];
        EventBus.Subscribe<int>(BusEventName.PvpChestStateChanged, filled.Add);
        // Only four slots exist: the fifth chest announces nothing, and the closing 2 in the
        // expected list is the slot freed by opening.
        for (int i = 0; i < 5; i++)
            ChestUtil.AddPvpChest(1);

        DataBase.Chest.UnlockPvpChest(2, TimeHelper.ClientNowSeconds + 60);
        Assert.True(ChestUtil.HasCountingChest());
        game.Time.Advance(TimeSpan.FromSeconds(60));
        Assert.False(ChestUtil.HasCountingChest());

        Assert.True(ChestUtil.AddPvpChestReward(2, 7));
        DataBase.Chest.OpenPvpChest(2);
        Assert.False(ChestUtil.AddPvpChestReward(2, 7));
        ChestUtil.AddPvpChest(1);

        Assert.Equal([0, 1, 2, 3, 2], filled);
        Assert.Equal((4, 30), (DataBase.Bag.AmountOf(RulesGame.Fragment), DataBase.User.Gold));
    }

    [GameFact]
    public void APickOutsideTheIdListGrantsNothing()
    {
        using var game = RulesGame.Started();
        ChestUtil.AddPvpChest(1);
        // No roll is as low as -1, so the 100 picks index 1, beyond the only id.
        Config.PvpDropFragments.Fill("""[{"Id": 1, "Fragments": "200", "Probability": "-1,100"}]""");

        Assert.False(ChestUtil.AddPvpChestReward(0, 7));
        Assert.Equal((0, 1), (DataBase.User.Gold, game.TakeFailures().Count));
    }
}

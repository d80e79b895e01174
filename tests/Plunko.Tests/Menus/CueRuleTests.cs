/*
 * Checks the rules for obtaining, buying and levelling cues, for the red dot, and for the
 * attributes a cue plays with, all without a screen. Tests put gold and fragments into the stored
 * player data, call the transactions, then read back balances and attributes. Expected numbers
 * come from the small tables of the rules game, whose ids and starter are imported statically.
 */
using Plunko.Game.Framework;
using Plunko.Game.Menus;
using static Plunko.Tests.RulesGame;

namespace Plunko.Tests;

public class CueRuleTests
{
    [GameFact]
    public void AFragmentCueIsObtainedAndLevelledToItsTopAtRisingCost()
    {
        using var game = Started();
        DataBase.Bag.AddItem(Fragment, 7);
        Assert.False(CueTransactions.Obtain(FragmentCue));

        // The refused attempt took nothing: 7 + 201 = 208 fragments, of which obtaining takes 8
        // and leaves the 200 counted below.
        DataBase.Bag.AddItem(Fragment, 201);
        DataBase.User.AddGold(2000);
        Assert.Equal([true, false], [CueTransactions.Obtain(FragmentCue), CueTransactions.Obtain(FragmentCue)]);
        Assert.Equal((1.25f, 6, 25), Attributes(FragmentCue));

        // Three steps lead from level 1 to the top level 4; the fourth is refused although 140
        // fragments and 1300 gold remain.
        Assert.Equal([true, true, true, false], Enumerable.Repeat(FragmentCue, 4).Select(CueTransactions.LevelUp).ToList());
        Assert.Equal((200 - 10 - 20 - 30, 2000 - 100 - 200 - 400), (DataBase.Bag.AmountOf(Fragment), DataBase.User.Gold));
        Assert.Equal((2.75f, 7.5f, 28), Attributes(FragmentCue));
        Assert.False(CueUtils.CueHasRedDot().Fragment || CueUtils.IsCueNeedLessNumUpgrade(5));

        var report = game.Device.Events[^1];
        Assert.Equal("Vexil_FragmentUpgradeCue", report.Name);
        // The report carries the level reached and the cost as a negative change.
        Assert.Equal((4, -400), (report["CueLv"].GetInt32(), report["CostGold"].GetInt32()));
    }

    [GameFact]
    public void AGoldCueIsPaidForOnce()
    {
        using var game = Started();
        DataBase.User.AddGold(499);
        Assert.False(CueUtils.IsCueGoldEnough() || CueTransactions.Buy(GoldCue));

        DataBase.User.AddGold(501);
        // Being able to afford a gold cue raises no dot.
        Assert.Equal((true, (false, false)), (CueUtils.IsCueGoldEnough(), CueUtils.CueHasRedDot()));
        Assert.Equal([true, false], [CueTransactions.Buy(GoldCue), CueTransactions.Buy(GoldCue)]);
        // The 500 left would pay the price again, yet the answer is no, because the cue is already
        // owned.
        Assert.Equal((500, 2, false), (DataBase.User.Gold, CueUtils.GetCountCueNum(), CueUtils.IsCueGoldEnough()));
    }

    [GameFact]
    public void TheDotShowsWhatCanBeDoneNowUntilTheCueIsClicked()
    {
        using var game = Started();
        DataBase.User.AddGold(100);
        DataBase.Bag.AddItem(Fragment, 13);
        Assert.True(CueUtils.CueHasRedDot().Fragment);

        CueTransactions.Obtain(FragmentCue);
        Assert.False(CueUtils.CueHasRedDot().Fragment);
        // Obtaining leaves 13 - 8 = 5 fragments and the next level needs 10. Five are missing, so
        // a limit of 4 fails and a limit of 5 holds.
        Assert.Equal((false, true), (CueUtils.IsCueNeedLessNumUpgrade(4), CueUtils.IsCueNeedLessNumUpgrade(5)));

        DataBase.Bag.AddItem(Fragment, 5);
        Assert.True(CueUtils.CueHasRedDot().Fragment);
        // The level-up is still affordable; the click alone puts the dot out, and it is stored to
        // outlast the session.
        CueUtils.UpdateCueClickState(FragmentCue, true);
        Assert.False(CueUtils.CueHasRedDot().Fragment);
        Assert.True(Service.Storage.Default.Load("CueClickState", new Dictionary<int, bool>())[FragmentCue]);
    }

    [GameFact]
    public void UnknownCuesAndRewardsAreSkipped()
    {
        using var game = Started();
        CueVM.UpdateCueLv(4242, 1);

        // No level is recorded for an id missing from the tables, and its attributes are fallback
        // values.
        Assert.Equal((0, (0.75f, 5, 20)), (DataBase.Bag.GetCueLv(4242), Attributes(4242)));
        Assert.False(CueTransactions.Buy(4242) || CueUtils.CueIdToDungeonId(GoldCue, out _));
        Assert.Equal((true, 10), (CueUtils.CueIdToDungeonId(FragmentCue, out int level), level));
    }

    /// <summary>A file may hold any pair and any level; the game plays and shows only what the tables give the cue.</summary>
    [GameFact]
    public void AStoredCueIsPlayedWithinWhatTheTablesGiveIt()
    {
        using var game = Started();
        DataBase.Bag.AddItem(FragmentCue, 1);
        CueVM.UpdateCueLv(FragmentCue, 3);
        var atThree = Attributes(FragmentCue);
        // Writes the level only, whereas CueVM.UpdateCueLv also stores the attribute pairs
        // belonging to it. The test relies on this difference to bring level and pairs out of
        // step.
        DataBase.Bag.UpdateCueLv(FragmentCue, int.MaxValue);
        Assert.Equal(4, CueUtils.GetCueLv(FragmentCue));
        CueVM.UpdateCueLv(FragmentCue, 4);
        var atTop = Attributes(FragmentCue);

        // Beyond the top level, the stored pairs still hold; a pair out of the tables' reach gives way to them.
        (float, float)[] pairs = [(3.4e38f, 3.4e38f), (float.NaN, 0), (float.PositiveInfinity, 0), (-1e6f, 0), (1e6f, 0)];
        // The halves of the first pair are finite, but their sum overflows a float. NaN makes
        // every ordered comparison false, so a check that only rejects "too low" and "too high"
        // would let it pass.
        foreach (var (basis, added) in pairs)
        {
            DataBase.Bag.UpdateCueAimLine(FragmentCue, basis, added);
            DataBase.Bag.UpdateCueForce(FragmentCue, basis, added);
            DataBase.Bag.UpdateCueCD(FragmentCue, basis, added);
            Assert.Equal(atTop, Attributes(FragmentCue));
        }

        // The last unusable pair is still stored, so the attributes come from the tables and
        // follow the level.
        DataBase.Bag.UpdateCueLv(FragmentCue, 3);
        Assert.Equal(atThree, Attributes(FragmentCue));
        CueVM.UpdateCueLv(FragmentCue, 1);
        DataBase.Bag.UpdateCueLv(FragmentCue, 3);
        Assert.Equal((1.25f, 6, 25), Attributes(FragmentCue)); // a pair within reach is the player's, whatever the level
    }

    /// <summary>
    /// Digits are cut, not rounded: 1.27 * 10 = 12.7 becomes 12 and shows as 1.2. The float 0.7
    /// lies slightly below 0.7, so cutting its exact tenfold would give 0.6.
    /// </summary>
    [Theory]
    [InlineData(1.27f, 10, "1.2")]
    [InlineData(0.7f, 10, "0.7")]
    [InlineData(25.9f, 1, "25")]
    public void AttributesAreShownCutOff(float value, int unit, string text) =>
        Assert.Equal(text, CueUtils.FormatCuePropValue(value, unit));

    /// <summary>
    /// Compared as a tuple of floats, hence exactly and without tolerance.
    /// </summary>
    private static (float AimLine, float Velocity, float Seconds) Attributes(int cueId) =>
        (CueUtils.GetCueAimLineLength(cueId), CueUtils.GetCueMaxVelocity(cueId), CueUtils.GetCueCD(cueId));
}

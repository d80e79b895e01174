/*
 * Plays out wins and checks what they yield: stars, saved gold and experience, the settlement
 * screen, and the interval read from an interstitial schedule. The two theories feed plain numbers
 * to calculations, while the game facts boot a headless game and read the static DataBase. Gold is
 * noted after the boot and compared as a difference.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Look;
using Plunko.Game.Menus;
using static Plunko.Tests.Spots;

namespace Plunko.Tests;

public sealed class WinTests
{
    /// <summary>
    /// With three hit points, losing one still rates three stars, but losing two rates one. The
    /// all-combo flag is expected in the rows where none was lost.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, 3)]
    [InlineData(3, 2, false, 3)]
    [InlineData(3, 1, false, 1)]
    [InlineData(5, 2, false, 2)]
    [InlineData(1, 1, true, 3)]
    [InlineData(1, 0, false, 1)]
    public void StarsFollowTheHitPointsLeft(int levelHp, int hpLeft, bool isAllCombo, int stars) =>
        Assert.Equal((isAllCombo, stars), StarScores.CalculateStarScores(balls: 5, levelHp).Rate(StarScores.ScoreOf(5, hpLeft)));

    [GameFact]
    public void AWinPaysForWhatItAddsToTheBestResult()
    {
        using var game = TestGame.Blank();
        (int Level, int Stars, bool IsAllCombo, int Gold, int TotalStars)[] wins =
        [
            (1, 2, false, 50, 2),
            (1, 1, false, 0, 2),
            (2, 1, false, 30, 3),
            (2, 3, false, 50 + 80, 5),
            (1, 3, true, 2 * (30 + 50 + 80), 6),
            (1, 3, true, 0, 6),
        ];

        // Stars are a running total of the best per level, while gold is the gain of one win.
        // Level 2 going from one star to three pays 50 + 80 = 130; the first all-combo win pays
        // twice 30 + 50 + 80 = 320, although level 1 already had two stars.
        foreach (var win in wins)
        {
            var level = Config.Dungeons.Get(LevelIds.IdOf(win.Level))!;
            int before = DataBase.User.Gold;
            game.Do(() => LevelRewards.AddDungeonReward(LevelRewards.SaveDungeonState(level, win.IsAllCombo, win.Stars)));
            Assert.Equal((win.Gold, win.TotalStars), (DataBase.User.Gold - before, DataBase.User.Star));
        }

        Assert.Equal((60, LevelIds.IdOf(3)), (DataBase.User.Exp, DataBase.Dungeon.LastOpenedDungeonId));
    }

    [GameFact]
    public void AWinShowsItsStarsAndGoldAndOffersTheBonusOnce()
    {
        using var game = TestGame.AtLevel(hp: 5, [White(0, 0), Ball(1, 0, 0.5f)]);
        int gold = DataBase.User.Gold;
        game.Pot(0, pocketId: 3);
        game.Miss();
        game.Pot(1, pocketId: 3);
        Assert.Empty(game.Pressables);

        var result = game.WaitFor<SettlementView>();
        game.Run(2);
        Assert.Equal(2, result.Node.GetInChildren<StarRow>()!.Count);
        Assert.True(game.Shows("50"));
        Assert.True(DataBase.Dungeon.GetDungeonState(LevelIds.IdOf(2), out var next) && next.IsOpened);
        Assert.Equal("10001,1,3,1.00", GameUIMgr.Instance.GetPlayResultWithIdx(1));

        game.Press("Bonus");
        game.Run(1);
        // Gold was noted before the first shot, so 150 is the win and the bonus together, three
        // times the 50 shown earlier.
        Assert.Equal(gold + 150, DataBase.User.Gold);
        Assert.True(game.Shows("150"));
        Assert.False(game.CanPress("Bonus"));

        game.Press("replay");
        game.Run(1);
        game.Pot(1, pocketId: 3);
        game.WaitFor<SettlementView>();
        Assert.True(game.Shows(Localization.Get("All")));
        Assert.True(game.CanPress("Bonus"));
    }

    [GameFact]
    public void TheLastBallWinsEvenWhenTheWhiteBallTakesTheLastHitPoints()
    {
        using var game = TestGame.AtLevel(hp: 2, [White(0, 0), Ball(1, 0, 0.5f)]);
        game.StrikeInto(1, pocketId: 3);
        game.RunUntil(() => game.IsPotted(1));
        // The white ball's fall is posted by hand, after ball 1 is down and before the settlement,
        // to fix the order of the two.
        var pocket = BattleController.Instance.phyMgr!.getPocketListener(3)!;
        game.Post(MsgId.ui_ballIntoHole, game.Balls.getWhiteBallListener(), pocket);

        game.WaitFor<SettlementView>();
        Assert.Equal(1, DataBase.User.Star);
        Assert.Empty(game.Reported(AnalyticsEvent.Vexil_BattleDied));
    }

    /// <summary>
    /// The highest day not after the current one counts: day 12 takes key 10 and gives 7. On day 3,
    /// key 2 starts with 5, above today's 4 wins, and 99 comes back. Unreadable entries are passed
    /// over, so day 5 falls back to key 1.
    /// </summary>
    [Theory]
    [InlineData("""{"1":"0,1","2":"0,2","10":"0,7"}""", 12, 7)]
    [InlineData("""{"1":"0,1","2":"5,2","10":"0,7"}""", 3, 99)]
    [InlineData("""{"1":"0,4","2":null,"3":"x"}""", 5, 4)]
    [InlineData("""{"2":"0,4"}""", 1, 0)]
    [InlineData("""{"0":"0,4"}""", 0, 0)]
    [InlineData("", 5, 0)]
    public void TheInterstitialIntervalComesFromTheLatestDayReached(string schedule, int days, int interval) =>
        Assert.Equal(interval, ResultInterstitial.GetResultInterAdInterval(schedule, days, winsToday: 4));
}

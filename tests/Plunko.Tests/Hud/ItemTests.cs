/*
 * Uses items in played levels and checks their effect on hit points, ball count, order and
 * outcome. `Use` stocks the bag and sends the use message; `UseHand` then reads the pocket where
 * the hand was dropped, and potting a ball there sets the hand to work. Two tests skip that route
 * and post `battle_goods_getGoods` themselves, to bring the hand in right after a strike that uses
 * up the hit points.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;
using static Plunko.Tests.Spots;

namespace Plunko.Tests;

/// <summary>The three items, and the hint of a one-shot level.</summary>
public sealed class ItemTests
{
    [GameFact]
    public void TheHeartAddsAHitPointAndTheLongAimOutlastsAChangeOfCue()
    {
        using var game = TestGame.AtLevel(hp: 3, [White(0, 0), Ball(1, 0, 0.5f)]);
        Use(game, ItemId.Hp, ItemId.AimLine);
        // The change of cue must publish the aim length again with the item's factor of 1.5. `Use`
        // stocks two of each item, so one of each is left.
        game.Do(() => EventBus.Send(BusEventName.UsingCueChanged, 1001));

        Assert.Equal(4, game.HitPointsShown);
        Assert.Equal(1.5f * CueUtils.GetCueAimLineLength(1001), game.Messages.Last(MsgId.battle_setAimLineLength)[0]);
        Assert.Equal((1, 1), (DataBase.Bag.AmountOf(ItemId.Hp), DataBase.Bag.AmountOf(ItemId.AimLine)));
    }

    [GameFact]
    public void TheHandTakesABallThatCountsForTheNextRoundAndLeavesTheOrder()
    {
        using var game = TestGame.AtLevel(hp: 3, [White(0, 0), Ball(1, 0.3f, 0.2f), Ball(2, 0.3f, 0.75f), Ball(3, 0, 0.25f)],
            rules: row => (row.Balls, row.FixedOrder) = ([1, 2, 3], 1));
        // Ball 1 is potted and the hand takes 2, so two of three count and the order cursor moves
        // on to 3.
        game.Pot(1, UseHand(game));
        Assert.Equal(("2/3", 3), (game.BallCountShown, BattleController.G_iNextBallId));

        // Only the round after the hand's is spared: the one after that pays for its miss.
        game.Miss();
        Assert.Equal(3, game.HitPointsShown);
        game.Miss();
        Assert.Equal(2, game.HitPointsShown);
    }

    [GameFact]
    public void TheHandCanWinTheLevelAlthoughTheTimeRunsOutWhileItWorks()
    {
        using var game = TestGame.AtLevel(hp: 3, [White(0, 0), Ball(1, 0.3f, 0.2f), Ball(2, 0, 0.4f)],
            rules: row => row.Time = 6);
        int pocketId = UseHand(game);
        // The clock reaches zero while this round is still going; ball 2, taken by the hand, must
        // win the level all the same.
        game.RunUntil(() => game.Shows("0:02"));
        game.Pot(1, pocketId);
        Assert.False(game.CanPress("pause"));
        Assert.True(game.Shows("0:00"));
        game.WaitFor<SettlementView>();
        Assert.Empty(game.Reported(AnalyticsEvent.Vexil_BattleDied));
    }

    [GameFact]
    public void TheHandThatTakesTheLastBallAfterTheLastHitPointWinsTheLevelAndLosesNothing()
    {
        using var game = TestGame.AtLevel(hp: 2, [White(0, 0), Ball(1, 0.3f, 0.2f)]);
        // The white ball costs two hit points, which is all there are, so a loss is due when the
        // hand takes the last ball.
        game.StrikeInto(0, pocketId: 1);
        game.Post(MsgId.battle_goods_getGoods, 1, ItemId.Hand);

        game.WaitFor<SettlementView>();
        // Leaves time for a belated loss to show itself.
        game.Run(1);
        Assert.Empty(game.Reported(AnalyticsEvent.Vexil_BattleDied));
        Assert.Single(game.Reported(AnalyticsEvent.Vexil_DungeonFinished));
        Assert.DoesNotContain(ViewId.RevivalView, Controller.UI.Present);
    }

    [GameTheory]
    [InlineData("Revival_Revive")]
    [InlineData("Revival_Replay")]
    public void ALossWhileTheHandWorksCanBeRevivedOrLeft(string choice)
    {
        using var game = TestGame.AtLevel(hp: 2, [White(0, 0), Ball(1, 0.3f, 0.2f), Ball(2, 0, 0.4f)]);
        // The hand's ball makes one of two here, too few to win, so the loss follows.
        game.StrikeInto(0, pocketId: 1);
        game.Post(MsgId.battle_goods_getGoods, 1, ItemId.Hand);
        game.WaitFor<RevivalView>();
        Assert.False(BattleController.Instance.battleGoodsDrop.IsBusy); // it had its go first
        Assert.Equal("1/2", game.BallCountShown);
        game.SkipGifts(); // the menu that the replay passes through would offer the day's gift first
        game.Press(choice);
        if (choice == "Revival_Replay")
            game.Press("Entry_Start");

        game.RunUntil(() => game.CanPress("pause"));
        Assert.True(game.Balls.IsCueShown);
        game.Miss();
    }

    [GameFact]
    public void TheHintRevealsTheSolutionOnlyAfterItsAdvertisement()
    {
        using var game = TestGame.Blank();
        game.EnterLevel(Config.Dungeons.All[0]);
        Assert.False(game.CanPress("Hint"));

        game.EnterLevel(Config.Dungeons.All.First(row => row.BattleCfg.Contains("_01_", StringComparison.Ordinal)));
        foreach (bool collects in (bool[])[false, true])
        {
            // The refused advertisement comes first: it must leave the solution hidden and the
            // button usable for the second try.
            game.Device.CollectsAds = collects;
            game.Press("Hint");
            game.Run(1);
            Assert.Equal((collects, !collects), (BattleController.Instance.phyMgr!.isSeeAd, game.CanPress("Hint")));
        }

        var shot = BattleController.Instance.phyMgr!.sceneConfig.hitParams;
        game.AimAt(game.PositionOf(0) + shot.direction.XY());
        // Power is a share of `maxVelocity`, aimed at the middle of the allowed speeds: a range of
        // 2 to 4 with a maximum of 6 gives 3 / 6 = 0.5.
        game.PullPower((shot.minSpeed + shot.maxSpeed) / 2 / shot.maxVelocity);
        game.WaitFor<SettlementView>();
    }

    private static int UseHand(TestGame game)
    {
        Use(game, ItemId.Hand);
        game.Run(1);
        return (int)game.Messages.Last(MsgId.battle_goodsDrop)[0];
    }

    private static void Use(TestGame game, params int[] itemIds)
    {
        game.Do(() =>
        {
            Array.ForEach(itemIds, id => DataBase.Bag.AddItem(id, 2));
            EventBus.Send(BusEventName.BattleUseItems, itemIds.Select(id => Config.Items.Get(id)!).ToList());
        });
        // Without this check the wait below could end at once, before the items had taken effect.
        Assert.False(game.CanPress("Power"));
        game.RunUntil(() => game.CanPress("Power"));
    }
}

/*
 * Plays whole rounds and checks what a shot leaves behind: messages, combos, cameras, the ball in
 * hand, items, and the simulator's view of the table. The usual path is to aim, pull the power,
 * run until a condition or the round's end, and then read the layout. Pot bundles these steps for
 * tests that need a ball gone. Counts and combos build up over a test's rounds, so its strokes
 * depend on their order.
 */
using Plunko.Dev.Content;
using Plunko.Dev.Shots;
using Plunko.Dev.Soak;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;
using static Plunko.Tests.Spots;

namespace Plunko.Tests;

public sealed class RoundTests
{
    /// <summary>
    /// Reads where the ball is drawn, with the scene offset taken off, so that it can be held
    /// against game.PositionOf.
    /// </summary>
    private static Vector2 WhiteShownAt(TestGame game) =>
        (game.Balls.getWhiteBallListener().ballTrans.Position - GameDefine.G_sVecSceneOffset).XY();

    private static void Pot(TestGame game, int ballId, Vector2 pocket, float power = 0.4f)
    {
        game.AimToSend(ballId, pocket);
        game.PullPower(power);
        game.RunUntilRoundEnd();
        Assert.True(game.IsPotted(ballId));
    }

    [GameFact]
    public void AShotRunsFromTheStrokeToTheNextAim()
    {
        using var game = TestGame.AtTable([White(0, 0), Ball(1, 0.3f, 0.7f), Ball(2, -0.4f, -0.8f)]);
        game.AimToSend(1, CornerPocket);
        // Kept from before the stroke, since the velocity and the next aim are both compared with
        // it.
        Vector2 aim = game.Balls.GetCueRodDir();
        game.PullPower(0.5f);
        game.Tap(TestGame.ScreenOf(game.PositionOf(2))); // too late: the cue is on its way
        game.RunUntil(() => game.Balls.IsBallMove);
        // Half power gives a speed of 2.5 along the aim.
        Near.Equal(aim * 2.5f, game.Balls.getWhiteBallListener().ballBody.LinearVelocity);
        Assert.False(game.Balls.IsCueShown);

        game.RunUntil(() => game.IsPotted(1));
        game.RunUntilRoundEnd();
        Assert.Equal([1], game.Messages.Last(MsgId.battle_whiterBallHitBall));
        Assert.Equal([1], game.Messages.Last(MsgId.battle_ballIntoHole_end));
        Assert.Equal(1, game.Messages.Count(MsgId.ui_roundEnd));
        Assert.Equal(1, game.Device.Events.Single(sent => sent.Name == AnalyticsEvent.Vexil_WhiteBallShoot)["Round"].GetInt32());

        Assert.True(game.Balls.IsCueShown);
        // Both points are in scene space, so their difference needs no offset. It must still run
        // along the old aim, now from the ball's new place.
        Vector2 run = game.Balls.ballEndPoint - game.Balls.getWhiteBallListener().ballBody.GetPosition();
        Assert.Equal(0, Planar.Angle(aim, run), 1);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAimWithoutLengthShootsAlongTheCue(bool endsOnTheWhiteBall)
    {
        // Touching centres are 0.078 apart, so at 0.07799 the balls already overlap slightly and
        // the aim line has no room to extend.
        using var game = TestGame.AtTable([White(0, 0), Ball(1, 0, 0.07799f)]);
        // Puts the end of the aim right on the white ball, the other way to be left without a
        // direction between the two.
        if (endsOnTheWhiteBall)
            game.Balls.ballEndPoint = GameDefine.G_sVecSceneOffset.XY();
        game.PullPower(0.1f);
        game.RunUntilRoundEnd();
        Assert.InRange(game.PositionOf(1).Y, 0.4f, 1);
    }

    [GameFact]
    public void APottedWhiteBallIsInHandUntilTheNextShot()
    {
        using var game = TestGame.AtTable([White(0.3f, 0), Ball(1, -0.3f, 0.6f)]);
        // Nothing stands between the white ball and the pocket, so the stroke pots the white ball
        // itself.
        game.AimAt(MiddlePocket);
        game.PullPower(0.3f);
        game.RunUntilRoundEnd();
        Assert.Equal(1, game.Messages.Count(MsgId.ui_display_freeWhiteball));

        Vector2 putBack = game.PositionOf(0);
        game.PointerDown(TestGame.ScreenOf(putBack));
        Assert.False(game.Balls.IsCueShown);
        // A spot taken by another ball is refused, and the white ball stays shown where it was.
        game.PointerMove(TestGame.ScreenOf(game.PositionOf(1)));
        Near.Equal(putBack, WhiteShownAt(game));
        // The point lies beyond the left cushion at x = -0.6, so the ball stops one radius inside
        // it, at about -0.561, and keeps its height of 0.3.
        game.PointerMove(TestGame.ScreenOf(new Vector2(-0.7f, 0.3f)));
        game.PointerUp();
        Assert.InRange(game.PositionOf(0).X, -0.6f + 0.039f - 0.0001f, -0.5f);
        Assert.Equal(0.3f, game.PositionOf(0).Y, 3);
        Near.Equal(game.PositionOf(0), WhiteShownAt(game));
        Assert.True(game.Balls.IsCueShown);

        game.PullPower(0.02f);
        game.RunUntilRoundEnd();
        Vector2 rest = game.PositionOf(0);
        // With a shot played since, the ball is no longer in hand and the same drag must not move
        // it.
        game.Drag(TestGame.ScreenOf(rest), TestGame.ScreenOf(Vector2.Zero));
        Assert.Equal(rest, game.PositionOf(0));
    }

    [GameFact]
    public void ABallInHandThatIsLetGoOverThePanelIsPutDown()
    {
        using var game = TestGame.AtLevel(hp: 5, [White(0.3f, 0), Ball(1, -0.3f, 0.6f)]);
        game.Do(() => game.Balls.RecoverWhiteBall(Vector2.Zero, isWBallHole: true));
        game.PointerDown(TestGame.ScreenOf(game.PositionOf(0)));
        game.PointerMove(TestGame.ScreenOf(new Vector2(0.2f, 0.5f)));
        // The pointer leaves the cloth for a button before it is released, so the ball has to
        // settle at the last spot it had on the table.
        game.PointerMove(game.Pressables.First(control => control.IsCalled("Cues")).Point);
        game.PointerUp();
        Near.Equal(new Vector2(0.2f, 0.5f), game.PositionOf(0));
        Assert.True(game.Balls.IsCueShown);
    }

    [GameFact]
    public void NoFlickOfTheMouseLeavesTheBallInHandOffTheCloth()
    {
        using var game = TestGame.Blank();
        // The fixed seed repeats the same flicks on every run, so a failure can be reproduced.
        var random = new Random(1);
        foreach (var shape in TableShapes.All.Where(shape => shape.BallScale == GameDefine.G_fStaticBallScale))
        {
            game.OpenTable(game.MakeLevel([White(0, -0.5f), Ball(1, 0, 0.7f)], $"{shape.Index}_02"));
            game.Do(() => game.Balls.RecoverWhiteBall(Vector2.Zero, isWBallHole: true));
            HashSet<Vector2> spots = [];
            for (int flick = 0; flick < 150; flick++)
            {
                // As far as half a screen beyond the window's edges.
                var to = (2 * new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * Screen.Size;
                // The whole distance is covered in a single frame, so the ball gets no steps in
                // between at which to meet a cushion.
                game.Drag(TestGame.ScreenOf(game.PositionOf(0)), to, frames: 1);
                var white = game.Balls.getWhiteBallListener();
                Vector2 spot = white.ballBody.GetPosition();
                float clearance = ShotAudit.CushionClearance(BattleController.Instance.phyMgr!.sceneConfig, spot);
                // A good spot is out of the pockets, overlaps no ball and is at least a radius
                // from the cushions, bar a tiny tolerance.
                Assert.True(
                    !white.inHole && game.Balls.IsCueShown && !game.Balls.checkBallForPos(spot)
                        && clearance > white.ballRadius - 0.0001f,
                    $"table {shape.Index}: a flick to {to} left the ball at {spot}");
                spots.Add(spot);
            }

            // A ball that never moved would pass every check above, so it must have come to rest
            // in many different places.
            Assert.True(spots.Count > 20);
        }
    }

    [GameFact]
    public void TheSimulatorFollowsTheRealBallsIntoThePocketsAndBackOut()
    {
        using var game = TestGame.AtTable([White(0, 0), Ball(1, 0.3f, 0.7f)]);
        RealTimeImitate simulator = game.Balls.getRealImitate();

        // The look-ahead pots the ball, but the real white ball is stopped on its way.
        game.AimToSend(1, CornerPocket);
        game.PullPower(0.4f);
        game.RunUntil(() => game.Balls.IsBallMove);
        // Stopping the white ball by hand makes the real shot differ from the one the simulator
        // has worked out.
        game.Do(game.Balls.getWhiteBallListener().StopMove);
        game.RunUntilRoundEnd();
        // The simulator still holds its predicted pot, yet ball 1 must be listed as on the table,
        // because it never really went in.
        Assert.Contains(1, simulator.intoHoleInfoDict.Keys);
        Assert.Single(simulator.GetBallSortPocketDis());

        Pot(game, 1, CornerPocket);
        // Once the ball has really dropped it leaves the list, and restoring the balls brings it
        // back to where it last lay.
        Assert.Empty(simulator.GetBallSortPocketDis());
        game.Do(() => Assert.Equal([1], game.Balls.RestoreBalls()));
        Near.Equal(new Vector2(0.3f, 0.7f), game.PositionOf(1));

        Pot(game, 1, CornerPocket);
        Assert.Equal(2, battleCache.Instance.roundList.Count);
    }

    [GameFact]
    public void TheHandTakesTheHardestBallAndThatCountsAsAPot()
    {
        using var game = TestGame.AtTable([White(0, 0), Ball(1, 0.3f, 0.7f), Ball(2, -0.2f, -0.2f), Ball(3, -0.4f, -0.9f)]);
        // The hand waits at the pocket and acts only when a ball goes in there.
        game.Post(MsgId.battle_goodsDrop, CornerPocketId, ItemId.Hand);
        Pot(game, 1, CornerPocket);

        Assert.Equal([3], game.Messages.Last(MsgId.battle_dropFinger_removeBall));
        Assert.Equal([0, 2], game.Balls.Layout().Keys);
        // Ball 1 was potted and ball 3 taken, so ball 2 is the only one left to sort.
        Assert.Equal(2, Assert.Single(game.Balls.GetBallSortPocketDis()).ballId);
        // The ball taken by the hand counts with the potted one, which makes a combo of 2 in a
        // single shot.
        Assert.Equal([2], game.Messages.Last(MsgId.battle_effect_combo));
        Assert.All(
            [MsgId.ui_lock_screen, MsgId.ui_unlock_screen, MsgId.battle_effect_amazing],
            id => Assert.Equal(1, game.Messages.Count(id)));
        Assert.True(game.Balls.IsCueShown);

        game.Do(() => Assert.Equal([1], game.Balls.RestoreBalls())); // what the hand took stays away
    }

    [GameFact]
    public void AComboRunsOverRoundsUntilOneWithoutAPot()
    {
        using var game = TestGame.AtTable([White(0, 0), .. Enumerable.Range(1, 4).Select(id => Ball(id, -0.4f, -0.2f * id))]);
        PotInTheMiddle(1);
        PotInTheMiddle(2);
        Assert.Equal([2], game.Messages.Last(MsgId.battle_effect_combo));

        // A round without a pot breaks the run, so the next pot begins a new one and adds no
        // second combo message.
        game.PullPower(0.02f);
        game.RunUntilRoundEnd();
        PotInTheMiddle(3);
        Assert.Equal(1, game.Messages.Count(MsgId.battle_effect_combo));

        // Sets both balls in line with the middle pocket, so that each pot is the same straight
        // shot wherever the last round left the white ball.
        void PotInTheMiddle(int ballId)
        {
            game.Do(() => game.Balls.PlaceBall(0, new Vector2(-0.2f, 0)));
            game.Do(() => game.Balls.PlaceBall(ballId, new Vector2(0.2f, 0)));
            Pot(game, ballId, MiddlePocket, 0.25f);
        }
    }

    [GameFact]
    public void TheCrowdGaspsAsABallLeavesAPocketThatItMissed()
    {
        using var game = TestGame.AtTable([White(0.47f, 0.2f), Ball(1, 0.47f, 0.5f)]);
        game.AimAt(game.PositionOf(1));
        game.PullPower(0.2f);
        // Either sound will do. Ball 1 started at y = 0.5 and must be between 1 and 1.05 when it
        // is heard, which ties the sound to the end of the table.
        game.RunUntil(() => game.SoundsPlayed.Exists(sound => sound is "F1" or "F2"));
        Assert.InRange(game.PositionOf(1).Y, 1, 1.05f);
    }

    [GameTheory]
    [InlineData("00_02", false, 0.5f, true)]
    [InlineData("10_02", false, 0.5f, false)]
    [InlineData("00_02", true, 0.3f, true)]
    [InlineData("00_02", true, 0.5f, false)] // too fast for a middle pocket
    public void AStraightPotOnTheModelledTableCutsToThePocket(string kind, bool isMiddle, float power, bool cuts)
    {
        battleBall[] shot = isMiddle ? [White(0, 0), Ball(1, 0.3f, 0)] : [White(0.1f, 0.6f), Ball(1, 0.3f, 0.8f)];
        using var game = TestGame.AtTable([.. shot, Ball(2, -0.4f, -0.8f)], kind);
        game.AimToSend(1, isMiddle ? MiddlePocket : CornerPocket);
        game.PullPower(power);
        game.RunUntil(() => game.IsPotted(1));
        // Exactly one camera may run at a time, so a cut has to switch the main one off as well.
        Assert.Equal(cuts ? "Side Camera" : "Main Camera", Assert.Single(Camera.Running).Node.Name);

        game.RunUntilRoundEnd();
        Assert.Equal("Main Camera", Assert.Single(Camera.Running).Node.Name);
    }

    [GameFact]
    public void TheEditorShowsWholePathsAndUndoesTheOldestStrokeFirst()
    {
        using var game = TestGame.Blank();
        // Set before the table is opened, so that the level starts up in editor mode.
        GameDefine.enterMobileEditor = true;
        game.OpenTable(game.MakeLevel([White(0, 0), Ball(1, 0.3f, 0.7f)]));
        game.AimToSend(1, CornerPocket);
        Assert.True(game.Balls.testTraceDict[1].Count >= 2);

        game.PullPower(0.02f);
        game.RunUntilRoundEnd();
        Vector2 afterFirst = game.PositionOf(0);
        Pot(game, 1, CornerPocket);
        // The first step back leads to the layout before the first stroke, with the white ball at
        // zero. The second leads to the one before the second stroke, which is afterFirst.
        game.Post(MsgId.ui_mobileEditor_goBack);
        Assert.Equal((Vector2.Zero, false), (game.PositionOf(0), game.IsPotted(1)));
        game.Post(MsgId.ui_mobileEditor_goBack);
        Assert.Equal(afterFirst, game.PositionOf(0));
    }

    /// <summary>
    /// Seed and index together pick out a shot, so single shots of a long series can be run again
    /// without the ones before them.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 150)]
    [InlineData(1, 445, 1)] // a jammed cluster that came to rest overlapping
    [InlineData(1, 1349, 1)] // a ball that came to rest in a cushion
    public void RandomShotsEndCleanly(int seed, int first, int count)
    {
        Assert.Empty(SoakCommand.Run(new ShotSoak(), count, seed, first).Faults);
    }
}

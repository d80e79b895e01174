/*
 * Watches the robot as an opponent: how it turns the cue, carries the white ball, breaks, picks a
 * ball and chooses its power. The matches run on the game's clock, so a test waits for the balls
 * to move or for the turn to change and then reads the aiPerfect values that PvpBatMgr holds. The
 * tests of power call GetShotPow and PickBall directly on a laid-out table. FoulWithStripes
 * prepares the ball-in-hand cases, leaving the robot on turn with solids.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Net;
using Plunko.Game.Physics;
using Plunko.Protocol;

namespace Plunko.Tests;

public class RobotTests
{
    private static PvpBatMgr Match => PvpBatMgr.Instance;

    /// <summary>
    /// From -100 to 90 is 190 one way and 170 the other, so the sweep goes down and ends at -270,
    /// which is 90 less a full turn. The end is not brought back into range.
    /// </summary>
    [GameTheory]
    [InlineData(10, 160, 160)]
    [InlineData(-100, 90, -270)]
    [InlineData(45, 45, 45)]
    public void TheCueSweepsTheShorterWayInFiveTurnsThatEnd(float from, float to, float end)
    {
        var turns = PvpShotSimModeNoTouch.Sweep(from, to);

        Assert.Equal((5, end), (turns.Count, turns[^1].targetAngle));
        // Each turn covers a fifth of the way, and 0.1 s of its time does not count as movement.
        // From 10 to 160 that is 30 degrees a turn; with no way to go the speed or the moving time
        // is 0.
        Assert.All(turns, turn => Assert.Equal((end - from) / 5, turn.speed * (turn.time - 0.1f), precision: 2));
        Assert.All(turns, turn => Assert.InRange(turn.time, 0.1f, 0.5f));
    }

    [GameFact]
    public void AWhiteBallCarriedOverAPocketDoesNotDrop()
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch(breaker: PlayerRole.Other);
        var hole = BattleController.Instance.phyMgr!.sceneConfig.pocket[0].center.XY();

        // The second spot shows that the ball still follows the hand after it was held over the
        // pocket.
        foreach (var spot in (Vector2[])[hole, Vector2.Zero])
        {
            game.Post(MsgId.PVP_NET_MsgSetPosPushResp, new WhiteBallPosSet { Pos = spot.ToPos(), TouchState = TouchState.Kdrag });
            game.Step(2);
            Assert.Equal(spot, game.Balls.getWhiteBallListener().ballBody.GetPosition());
            Assert.False(game.IsPotted(0));
        }
    }

    [GameFact]
    public void TheRobotThinksAndThenBreaksHard()
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch(breaker: PlayerRole.Other);
        Assert.False(game.CanPress("Power"));
        game.Run(6.5);
        Assert.True(Match.IsAiming);

        game.RunUntil(() => game.Balls.IsBallMove, seconds: 4);
        // The break is struck at 2.4 to 3 times the power worked out for the shot.
        Assert.InRange(game.Balls.GetRunPower() / Match.aiPerfectPower, 2.4f, 3);
        game.RunUntilRoundEnd();
        Assert.Equal(1, PvpNetMsgMgr.G_iPvpShotRndId);
    }

    [GameFact]
    public void WithBallInHandTheRobotLinesUpOneOfItsOwnBallsAndPotsIt()
    {
        using var game = TestGame.Blank();
        FoulWithStripes(game);

        game.RunUntil(() => game.Balls.IsBallMove, seconds: 30);
        // The player's 10 lies nearer to a pocket, so choosing the 2 shows that the robot looks at
        // its own group.
        Assert.Equal(2, Match.aiPerfectBallId);
        game.RunUntilRoundEnd();

        Assert.True(game.IsPotted(2));
        Assert.False(Match.IsTurnToMe());
    }

    [GameFact]
    public void ARobotOutOfTimeLetsGoOfTheBallAndDoesNothingInThePlayersTurn()
    {
        using var game = TestGame.Blank();
        FoulWithStripes(game);
        // Waits until the robot has begun to move the white ball, so that the time runs out while
        // it is still in hand.
        game.RunUntil(() => game.Messages.Count(MsgId.PVP_NET_MsgSetPosPushResp) > 0);

        // Sets the clock to the limit instead of waiting, which ends the turn in the middle of the
        // robot's plan.
        game.Do(() => Match.SetRndCntShotTime(Match.TurnSeconds, isPanelCnt: false));
        game.Run(0.5);
        var table = game.Balls.Layout();
        // Long enough for any step left over from the robot's turn to show up as a ball that
        // moved.
        game.Run(25);

        Assert.True(Match.IsTurnToMe());
        Assert.Equal(table, game.Balls.Layout());
        Assert.True(game.CanPress("Power"));
    }

    // power = (|white to ball| + |ball to pocket| × (1 + |sin cut|)) / 4, the cut being the angle between the two lines;
    // the ball and the white ball are laid back from the top right pocket along its diagonal, turned by the cut.
    //   straight:  (0.4 + 0.3 × 1) / 4                   = 0.175
    //   45°:       (0.5 + 0.4 × (1 + 0.7071068)) / 4     = 0.2957107
    //   -90°:      (0.2 + 0.4 × 2) / 4                   = 0.25
    //   120°:      (0.15 + 0.3 × (1 + 0.8660254)) / 4    = 0.1774519, as a cut of 60°
    //   -150°:     (0.4 + 0.6 × 1.5) / 4                 = 0.325, as a cut of 30°
    [GameTheory]
    [InlineData(0, 0.4f, 0.3f, 0.175f)]
    [InlineData(45, 0.5f, 0.4f, 0.2957107f)]
    [InlineData(-90, 0.2f, 0.4f, 0.25f)]
    [InlineData(120, 0.15f, 0.3f, 0.1774519f)]
    [InlineData(-150, 0.4f, 0.6f, 0.325f)]
    public void TheRobotHitsHarderTheFartherTheBallsAndTheFinerTheCut(float cut, float toBall, float toPocket, float power)
    {
        // These spots just get a table open; SetLayout below replaces them.
        using var game = TestGame.AtTable([Spots.White(0, 0), Spots.Ball(1, 0, 0.5f)]);
        float shot = 0;
        game.Do(() =>
        {
            var pocket = game.Balls.getRealImitate().getPocket(Spots.CornerPocketId)!.pos;
            // The direction from the table's centre to the pocket. Going back along it from the
            // pocket keeps the ball on the table.
            var diagonal = Planar.Normalize(pocket - GameDefine.G_sVecSceneOffset.XY(), out _);
            float along = MathF.Atan2(diagonal.Y, diagonal.X) + cut * MathF.PI / 180;
            var ball = pocket - diagonal * toPocket;
            game.Balls.SetLayout(new Dictionary<int, Vector2>
            {
                [0] = ball - new Vector2(MathF.Cos(along), MathF.Sin(along)) * toBall,
                [1] = ball,
            });
            shot = game.Balls.GetShotPow(1, Spots.CornerPocketId);
        });

        Assert.Equal(power, shot, precision: 4);
    }

    // The robot's only ball, the 3, hides behind the 8 and the 10, so that it can be neither potted nor seen: it plays at
    // the 3's centre all the same, with a power drawn from 0.3 to 0.5.
    [GameFact]
    public void WithNothingToPotOrSeeTheRobotPlaysAtAHiddenBallOfItsOwnWithAMildPower()
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch(breaker: PlayerRole.Other);
        float radius = game.Balls.getWhiteBallListener().ballRadius;
        var centre = GameDefine.G_sVecSceneOffset.XY();
        var target = centre + new Vector2(0, 0.4f);
        var powers = new List<float>();
        game.Do(() =>
        {
            // Any count above 0 will do: the robot must choose as in an ordinary turn and not as
            // at the break.
            PvpNetMsgMgr.G_iPvpShotRndId = 5;
            Match.SetPlayerColor(Match.GetEnemyInfo().iId, BallEnum.Ksmall);
            // The two blockers stand 1.05 radii to either side of the line to the 3, 2.1 apart, so
            // they do not overlap and no ball fits between them. They lie about 2.44 radii from
            // the 3, so they do not touch it either.
            game.Balls.SetLayout(new Dictionary<int, Vector2>
            {
                [0] = centre + new Vector2(0, -0.6f),
                [3] = target,
                [8] = target + new Vector2(-1.05f, -2.2f) * radius,
                [10] = target + new Vector2(1.05f, -2.2f) * radius,
            });
            // The power is drawn at random, so one pick could not show the range or that the value
            // varies.
            for (int pick = 0; pick < 20; pick++)
            {
                game.Balls.PickBall();
                powers.Add(Match.aiPerfectPower);
            }
        });

        Assert.Equal((3, target), (Match.aiPerfectBallId, Match.aiPerfectPos));
        Assert.All(powers, power => Assert.InRange(power, 0.3f, 0.5f));
        Assert.True(powers.Distinct().Count() > 1);
    }

    // The player's ball lies nearest to a pocket, the robot's 2 next.
    private static void FoulWithStripes(TestGame game)
    {
        _ = game.Messages;
        game.StartRobotMatch();
        // The break decides no groups, so a second shot that pots the 9 is needed to give the
        // player stripes.
        game.ReportShot(firstHit: 1, pots: [1], rails: 3);
        game.ReportShot(firstHit: 9, pots: [9], rails: 0);
        var spots = new Dictionary<int, Vector2>
        {
            [0] = new(0.1f, -0.2f),
            [2] = new(0.4f, 0.9f),
            [3] = new(-0.1f, 0.5f),
            [8] = new(0, -0.5f),
            [10] = new(-0.52f, -1.02f),
        };
        var centre = GameDefine.G_sVecSceneOffset.XY();
        game.Do(() => game.Balls.SetLayout(spots.ToDictionary(spot => spot.Key, spot => spot.Value + centre)));
        // A first hit of -1 means that no ball was struck. That foul hands the robot the turn with
        // the white ball in hand.
        game.ReportShot(firstHit: -1, pots: [], rails: 0);
    }
}

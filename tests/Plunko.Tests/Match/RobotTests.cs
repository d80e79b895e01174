using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Game.Net;
using Plunko.Protocol;

namespace Plunko.Tests;

public class RobotTests
{
    private static PvpBatMgr Match => PvpBatMgr.Instance;

    [GameTheory]
    [InlineData(10, 160, 160)]
    [InlineData(-100, 90, -270)]
    [InlineData(45, 45, 45)]
    public void TheCueSweepsTheShorterWayInFiveTurnsThatEnd(float from, float to, float end)
    {
        var turns = PvpShotSimModeNoTouch.Sweep(from, to);

        Assert.Equal((5, end), (turns.Count, turns[^1].targetAngle));
        Assert.All(turns, turn => Assert.Equal((end - from) / 5, turn.speed * (turn.time - 0.1f), precision: 2));
        Assert.All(turns, turn => Assert.InRange(turn.time, 0.1f, 0.5f));
    }

    [GameFact]
    public void AWhiteBallCarriedOverAPocketDoesNotDrop()
    {
        using var game = TestGame.Blank();
        game.StartRobotMatch(breaker: PlayerRole.Other);
        var hole = BattleController.Instance.phyMgr!.sceneConfig.pocket[0].center.XY();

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
        game.RunUntil(() => game.Messages.Count(MsgId.PVP_NET_MsgSetPosPushResp) > 0);

        game.Do(() => Match.SetRndCntShotTime(Match.TurnSeconds, isPanelCnt: false));
        game.Run(0.5);
        var table = game.Balls.Layout();
        game.Run(25);

        Assert.True(Match.IsTurnToMe());
        Assert.Equal(table, game.Balls.Layout());
        Assert.True(game.CanPress("Power"));
    }

    // The player's ball lies nearest to a pocket, the robot's 2 next.
    private static void FoulWithStripes(TestGame game)
    {
        _ = game.Messages;
        game.StartRobotMatch();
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
        game.ReportShot(firstHit: -1, pots: [], rails: 0);
    }
}

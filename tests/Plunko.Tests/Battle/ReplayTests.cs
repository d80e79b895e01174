/*
 * Checks that a recorded shot replays to the same result, that the replay walks through its
 * cameras in order, and how a pot is classified. Record plays one stroke and returns its round
 * from the battle cache, and Watch then follows the replay camera by camera, using the round info
 * messages to tell one showing from the next. Watch needs a recorded round, since a replay does
 * not begin without one.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using static Plunko.Tests.Spots;

namespace Plunko.Tests;

public sealed class ReplayTests
{
    private static BattleController Battle => BattleController.Instance;

    /// <summary>
    /// Expects exactly one round in the cache afterwards, so it works only for the first shot on a
    /// table.
    /// </summary>
    private static battleRound Record(TestGame game, Vector2 aim, float power)
    {
        game.AimAt(aim);
        game.PullPower(power);
        game.RunUntilRoundEnd();
        return Assert.Single(battleCache.Instance.roundList);
    }

    // Every camera plays the shot once; the side camera must see a ball whenever the last one goes in.
    private static List<replayState> Watch(TestGame game, int cameras)
    {
        List<replayState> shown = [];
        game.Post(MsgId.battle_replay_begin);
        while (shown.Count < cameras)
        {
            // Counted before the wait, so the next message, and not an earlier one, marks the end
            // of this camera's showing.
            int started = game.Messages.Count(MsgId.battle_replay_roundInfo);
            shown.Add(Battle.replayController!.m_state);
            int tail = battleCache.Instance.getReplayRound().getTailBallId();
            game.RunUntil(() => game.IsPotted(tail));
            Vector3 seen = Assert.Single(Camera.Running).WorldToViewport(game.Balls.getBallListener(tail)!.ballTrans.Position);
            // The view from aCameraPos is exempt from having the potted ball in sight.
            Assert.True(
                shown[^1] == replayState.aCameraPos || Rect.Unit.Contains(seen.XY()), $"{shown[^1]} sees the pot at {seen}");
            game.RunUntil(() => game.Messages.Count(MsgId.battle_replay_roundInfo) > started);
        }

        return shown;
    }

    [GameFact]
    public void AReplayEndsWhereTheShotDid()
    {
        using var game = TestGame.AtTable([White(0.1f, 0.6f), Ball(1, 0.3f, 0.8f), Ball(2, -0.4f, -0.8f)], "00_02");
        game.Post(MsgId.battle_replay_begin);
        Assert.False(Battle.isReplay); // nothing is recorded yet

        // The offset hit makes the replay depend on spin as well as on direction and power.
        game.Post(MsgId.ui_hitPos, new Vector2(0.3f, 0));
        Record(game, game.PositionOf(1), 0.2f);
        var end = game.Balls.Layout();

        game.Post(MsgId.battle_replay_begin);
        Assert.False(game.IsPotted(1));
        game.RunUntilRoundEnd();
        // Compared without tolerance: the replay has to repeat the shot exactly.
        Assert.Equal(end, game.Balls.Layout());

        var shown = Watch(game, cameras: 4);
        // The second camera may be any, but the fourth showing must return to it, as the third
        // returns to the first.
        Assert.Equal([replayState.eightCamraPos, shown[1], replayState.eightCamraPos, shown[1]], shown);
        Assert.Single(battleCache.Instance.roundList);
    }

    [GameFact]
    public void ACombinationIsShownFromEveryCameraAndLeavesTheTopOneAsItWas()
    {
        using var game = TestGame.AtTable([White(-0.1f, 0.4f), Ball(1, 0.1f, 0.6f), Ball(2, 0.3f, 0.8f)], "00_02");
        // Saved before the shot, because the replay changes the top camera and restarting the
        // level has to restore it.
        var topView = (Battle.topCamera.Size, Battle.topCamera.Node.Position);
        battleRound round = Record(game, game.PositionOf(1), 0.4f);
        Assert.Equal(RoundIntoHoleState.Transfer, round.roundIntoHoleState());
        // The white ball hits ball 1, which sends ball 2 in, so the balls to follow are listed in
        // the order of contact.
        Assert.Equal([0, 1, 2], round.getFollowBalls());

        var shown = Watch(game, cameras: 7);
        Assert.Equal([replayState.eightCamraPos, replayState.aCameraPos, replayState.oneCamraPos], shown[..3]);
        Assert.Contains(shown[3], (replayState[])[replayState.bCameraPos, replayState.cCameraPos]);
        Assert.Equal([replayState.pocketCameraPos, replayState.eightCamraPos], shown[4..6]);

        Assert.Equal(2, Battle.topCamera.Size);
        game.Await(DumgeonMgr.Instance.ReplayDungeon);
        Assert.Equal(topView, (Battle.topCamera.Size, Battle.topCamera.Node.Position));
        Assert.Equal((battleState.Run, 0), (Battle.battleState, battleCache.Instance.roundList.Count));
    }

    [GameFact]
    public void ABankedBallIsARebound()
    {
        // The line through both centres rises 0.07 for every 0.2 to the left, so ball 1 runs into
        // the left cushion first and drops only after coming off it.
        using var game = TestGame.AtTable([White(0, -0.6f), Ball(1, -0.2f, -0.53f)]);
        Assert.Equal(RoundIntoHoleState.Rebound, Record(game, game.PositionOf(1), 0.6f).roundIntoHoleState());
    }
}

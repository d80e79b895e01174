/*
 * Checks levels that carry a stored solution in hitParams: when the player's stroke is replaced by
 * it, and how the hint draws the stored paths. Both tests open the same kind of map through
 * AtOneShotLevel and then read the expected values from the loaded scene config, so Level can be
 * used only once a table is open.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Tests;

public sealed class OneShotTests
{
    private static battleConfig Level => BattleController.Instance.phyMgr!.sceneConfig;

    private static TestGame AtOneShotLevel()
    {
        var game = TestGame.Blank();
        // Takes the first map in the pool whose second name part is 01, and throws if there is
        // none.
        string map = Config.DungeonMapPool.All.First(row => row.MapCfg.Split('_')[1] == "01").MapCfg;
        game.OpenTable(new DungeonModel { Id = 1, BattleCfg = map, SceneName = SceneLoader.KBattleScene });
        return game;
    }

    /// <summary>
    /// Being 4.9 degrees and 0.05 of spin off is near enough, while 5.1 degrees, 0.07 of spin or
    /// any of the tested lack of power is not.
    /// </summary>
    [GameTheory]
    [InlineData(4.9f, 0, 0.05f, true)]
    [InlineData(5.1f, 0, 0, false)]
    [InlineData(0, -0.05f, 0, false)]
    [InlineData(0, 0, 0.07f, false)]
    public void AFirstStrokeNearTheSolutionPlaysItWithAnyCue(float degreesOff, float powerOff, float spinOff, bool plays)
    {
        using var game = AtOneShotLevel();
        battleHitParam shot = Level.hitParams;
        // A different top speed stands for another cue, which must not change the stored shot.
        game.Post(MsgId.battle_setMaxVelocity, 7f);
        game.AimAt(game.PositionOf(0) + Planar.RotateDegrees(shot.direction.XY(), degreesOff));
        game.Post(MsgId.ui_hitPos, shot.uiOffset + new Vector2(spinOff, 0));
        game.PullPower(shot.MinPower + powerOff);
        game.RunUntil(() => game.Balls.IsBallMove);
        // The aim's end equals the stored hit point exactly only if the solution has taken over.
        Assert.Equal(plays, game.Balls.ballEndPoint == shot.hitPoint.XY());

        game.RunUntilRoundEnd();
        if (plays)
            Assert.Equal([0], game.Balls.Layout().Keys);
    }

    [GameFact]
    public void TheHintRevealsEveryBallsPathUntilTheShot()
    {
        using var game = AtOneShotLevel();
        Assert.Equal([true], game.Messages.Last(MsgId.battle_isPoleClearLevels));
        Assert.Empty(Shown());

        game.Post(MsgId.battle_poleClear_showLines);
        game.Step(3);
        // After three frames just a few markers show, because the paths are revealed bit by bit.
        Assert.InRange(Shown().Count, 2, 8);
        game.Run(10);
        // Paths of a single point are left out, as their balls do not move.
        foreach (var path in Level.trace!.Values.Where(path => path.Count > 1))
            Assert.Contains(Shown(), marker => Vector3.Distance(marker.Position, path[^1].pos) < 0.001f);
        Assert.Equal(Level.hitParams.MinPower, game.Messages.Last(MsgId.ui_perfect_power)[0]);

        game.PullPower(0.1f);
        game.RunUntil(() => game.Balls.IsBallMove);
        Assert.Empty(Shown());

        List<Node> Shown() => [.. game.Balls.BallRoot.Find("traceRoot")!.Children.Where(marker => marker.Active)];
    }
}

/*
 * Start builds a blank game with the rack level's physics and the drop logic, and registers this
 * object for four messages, which RecieveMsg collects in heard. Pot then sends a ball over a
 * pocket's rim, and the tests read from heard what the game announced. Start must come before
 * Ball, getPocketListener or Pot, because it creates the physics they use.
 */
using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Tests;

/// <summary>The match table's pockets in a scene, without the rest of a battle.</summary>
public sealed class PocketTests : MsgBase
{
    private const int HandItem = 2;

    /// <summary>
    /// Holds only the messages registered in Start, in order of arrival. A test that pots several
    /// balls must clear it between them to judge each alone.
    /// </summary>
    private readonly List<(MsgId Id, object[] Arguments)> heard = [];
    private PhysicsMgr physics = null!;
    private IntoHoleLogic drops = null!;

    public override void RecieveMsg(MsgId msgId, object[] objs) => heard.Add((msgId, objs));

    [GameTheory]
    [InlineData(60)]
    [InlineData(12)]
    public void FromAnyAngleAndAtAnySpeedABallDropsOutOfSightAndIsReportedOnce(int framesPerSecond)
    {
        using var game = Start(framesPerSecond);
        var ball = Ball(id: 3);
        // Three pockets, four angles and three speeds make 36 entries, all played with the same
        // ball.
        var entries =
            from pocketId in new[] { 1, 3, 6 }
            from angle in new[] { -50f, -20, 0, 35 }
            from speed in new[] { 0.07f, 1, 8 }
            select (physics.getPocketListener(pocketId)!, angle, speed);

        foreach (var (pocket, angle, speed) in entries)
        {
            Pot(game, ball, pocket, angle, speed);
            for (int frame = 0; !ball.isInHoleFinish(); frame++)
            {
                // Three seconds of frames is the limit, so that a ball that never finishes fails
                // with its case instead of hanging the run.
                Assert.True(frame < 3 * framesPerSecond, $"No end in pocket {pocket.pocketId} at {angle}°, speed {speed}");
                game.Do(drops.Update);
                game.Step();
                // Z grows downwards into the pocket. A ball that has not yet sunk must stay within
                // 0.15 of the hole's centre, or it would be seen sliding over the cloth.
                bool isAboveCloth = ball.ballTrans.Position.Z <= 0;
                Assert.False(isAboveCloth && Vector2.Distance(ball.ballTrans.Position.XY(), pocket.holeCenter.XY()) > 0.15f);
            }

            // The whole list is compared, so a repeated, missing or swapped message fails.
            Assert.Equal([MsgId.battle_intoHoleEffect, MsgId.battle_ballIntoHole_end], heard.Select(message => message.Id));
            heard.Clear();
        }

        Assert.Contains(game.SoundsPlayed, sound => sound.Contains("sfx_pocket", StringComparison.Ordinal));
    }

    [GameFact]
    public void GoodsWaitForTheFirstObjectBall()
    {
        using var game = Start();
        var pocket = physics.getPocketListener(2)!;
        game.Do(() => LocalMsg.Instance.notify(MsgId.battle_goodsDrop, 2, HandItem));
        // The pocket already holds goods, and this second item must not replace them: the message
        // expected below still carries HandItem.
        game.Do(() => LocalMsg.Instance.notify(MsgId.battle_goodsDrop, 2, HandItem + 1));

        // Ball 0 is the white one and collects nothing. Ball 1 takes the goods, and ball 2 finds
        // the pocket empty.
        Pot(game, Ball(id: 0), pocket);
        Assert.Empty(heard);
        Pot(game, Ball(id: 1), pocket);
        Pot(game, Ball(id: 2), pocket);
        Assert.Equal([2, HandItem], Assert.Single(heard).Arguments);
    }

    [GameFact]
    public void GoodsClearedAsTheyAreDroppedLeaveNoMarkerAndNothingToCollect()
    {
        using var game = Start();
        var pocket = physics.getPocketListener(2)!;
        // Both messages go out in one call with no frame between them. The run that follows gives
        // a marker that is created late the time to appear.
        game.Do(() =>
        {
            LocalMsg.Instance.notify(MsgId.battle_goodsDrop, 2, HandItem);
            LocalMsg.Instance.notify(MsgId.battle_clear_dropGoods);
        });
        game.Run(1);
        Assert.DoesNotContain(pocket.Node.Children, child => child.Name == "effect");

        Pot(game, Ball(id: 1), pocket);
        Assert.Empty(heard);
    }

    [GameFact]
    public void TheCloseUpTurnsAfterTheBallButKeepsThePocketInThePicture()
    {
        using var game = Start();
        Node top = new("top"), side = new("side");
        top.Add<Camera>();
        side.Add(new Camera { IsOrthographic = false });
        var (cameras, pocket, ball) = (new RealTimeCameras(), physics.getPocketListener(1)!, Ball(id: 1));
        var pose = physics.sceneConfig.pocket[0].camera;
        cameras.Init(top, side);
        cameras.SetPocket(pocket);
        cameras.ShowCamera(pose);
        Vector2 ahead = side.Forward.XY();

        // The ball goes a quarter turn to the left of the view. Following it fully would take 90
        // degrees, so a turn of at most 60 shows that the camera holds back for the pocket.
        ball.fixAllPos(pose.pos.XY() + Planar.Left(ahead));
        cameras.Follow(ball);
        for (int frame = 0; frame < 200; frame++)
        {
            game.Step();
            cameras.Update();
        }

        Assert.InRange(Planar.SignedAngle(ahead, side.Forward.XY()), 1, 60);
        Assert.True(cameras.IsInView(pocket.holeCenter));
        Assert.False(cameras.IsInView(side.Position - side.Forward));

        cameras.ShowCamera(null);
        cameras.ShowCamera(null);
        // Showing the close-up hides the battle panel and closing it brings the panel back. The
        // second close sends nothing.
        Assert.Equal([false, true], heard.Select(message => (bool)message.Arguments[0]));
    }

    private static void Pot(TestGame game, BallListener ball, PocketListener pocket, float angle = 0, float speed = 1)
    {
        // At angle 0 the ball comes from the side the pocket's Right points to; other angles turn
        // its path around the hole.
        Vector2 outward = Planar.RotateDegrees(pocket.Node.Right.XY(), angle);
        ball.Reset();
        // The ball starts with its edge on the pocket's rim and then moves straight at the centre.
        // Reset comes first because a ball may have been potted before.
        ball.fixAllPos(pocket.Node.Position.XY() + outward * (pocket.radius + ball.ballRadius));
        ball.ballBody.LinearVelocity = -outward * speed;
        game.Do(() => pocket.RollIntoHole(ball));
        ball.ballIntoHole();
    }

    private TestGame Start(int framesPerSecond = 60)
    {
        var game = TestGame.Blank(new HeadlessOptions { FramesPerSecond = framesPerSecond });
        (physics, drops) = (new PhysicsMgr(), new IntoHoleLogic());
        game.Await(() => physics.InitAsync(FixedMaps.RackName, new Node("battle")));
        drops.Init();
        // Effects are loaded by address, so each address these tests can reach gets an empty node.
        // Its name, "effect", is what the marker test searches for.
        string[] effects =
            [.. GameDefine.pocketEffectDict[3], GameDefine.effect_star_boomb, Config.Items.Get(HandItem)!.PocketFx];
        Array.ForEach(effects, address => Assets.Register(address, () => new Node("effect")));
        RegisterMsg(
            MsgId.battle_intoHoleEffect, MsgId.battle_ballIntoHole_end, MsgId.battle_goods_getGoods, MsgId.ui_toggle_battle_panel);
        return game;
    }

    private BallListener Ball(int id)
    {
        // The table gives the ball its body and Init gives it the nodes to move; Pot needs both.
        var ball = new BallListener();
        physics.table.CreateBall(ball, MapFile.Ball(id, Vector2.Zero), GameDefine.MatchBallScale);
        ball.Init(new Node("ball"), new Node("shadow"));
        return ball;
    }
}

/*
 * Compares what is drawn with what the physics and the screen layout need: cushion edges against
 * walls, tables against the space between the panels, asset addresses against prefabs, and a
 * potted ball against the cloth. The wall test works on generated tables alone, while the others
 * need a running TestGame for its scene, camera or assets.
 */
using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Tests;

public sealed class SceneryTests
{
    [Fact]
    public void EveryWallThatABallCanMeetIsTheEdgeOfACushionDrawn()
    {
        foreach (var table in TableShapes.All.Select(TableMaker.Make))
        {
            var plan = new TablePlan(table);
            // Pairing each nose with itself shifted by one point turns its outline into segments,
            // for the islands and the outer frame alike.
            var drawn = plan.Islands.Append(plan.Frame).SelectMany(frame => frame)
                .SelectMany(joint => joint.After.Nose.Zip(joint.After.Nose.Skip(1)));
            // Walls whose middle lies within a pocket's radius are left out, since no ball meets
            // them there and no cushion is drawn.
            var met = table.wall.Select(wall => (From: wall.beginPos.XY(), To: wall.endPos.XY()))
                .Where(wall => !table.pocket.Exists(hole =>
                    Planar.Distance((wall.From + wall.To) / 2, hole.center.XY()) < hole.centerRadius));

            // Equal sets catch both a wall without a drawing and a drawing without a wall. A
            // segment's direction matters too, as its two ends are compared in order.
            Assert.Equal(met.ToHashSet(), drawn.ToHashSet());
            Assert.Equal([1, 2, 3, 4, 5, 6], plan.Pockets.Select(joint => joint.Pocket!.pocketId).Order());
        }
    }

    [GameFact]
    public void EveryTableLeavesRoomForThePanels()
    {
        using var game = TestGame.Blank();
        game.Await(() => Scenes.LoadAsync(SceneLoader.KBattleScene));
        // The part of the screen that the panels leave free, which has to hold the outer edge of
        // every table.
        var free = Rect.Between(new Vector2(0, 110), new Vector2(626, 1150));

        foreach (var shape in TableShapes.All)
        {
            var edge = TablePlan.Of(shape.Index).Frame.SelectMany(joint => joint.OuterCurve());
            Assert.All(edge, point => Assert.True(
                free.Contains(Camera.Main!.WorldToScreen(point.WithZ(0) + GameDefine.G_sVecSceneOffset)),
                $"table {shape.Index} at {point}"));
        }
    }

    [GameFact]
    public void EveryAddressThatABattleTakesFromItsTablesShowsSomething()
    {
        using var game = TestGame.Blank();
        string[] addresses =
        [
            .. GameDefine.ballPrefabDict.Values,
            .. GameDefine.pocketEffectDict.Values.SelectMany(pair => pair),
            .. TableShapes.All.Select(shape => $"Art/GameTable/table{shape.Index}"),
            .. Config.Cues.All.Select(cue => cue.CuePic),
            .. Enumerable.Range(1, 3).Select(id => Config.Items.Get(id)!.PocketFx),
        ];

        // A missing prefab and one without a renderer both come out as null, so either fails.
        game.Do(() => Assert.All(addresses, address => Assert.NotNull(Assets.Instantiate(address)?.GetInChildren<Renderer>())));
        // An unknown address must give null, or the check above would prove nothing.
        Assert.Null(Assets.LoadPrefab("Art/GameTable/table99"));
    }

    [GameFact]
    public void APottedBallGoesUnderTheTableAndComesBackWhole()
    {
        using var game = TestGame.Blank();
        var ball = Assets.Instantiate(GameDefine.ballPrefabDict[3])!;
        var sphere = ball.Require<SphereRenderer>();
        int cloth = Assets.Instantiate("Art/GameTable/table03")!.GetInChildren<SpriteRenderer>()!.SortingOrder;
        // Noted while the ball is untouched, because its trip under the table must not change its
        // size for good.
        float radius = sphere.Radius;

        // At this depth the ball is still drawn, but sorted beneath the cloth.
        MoveTo(new Vector3(0.2f, 0, 0.117f));
        Assert.True(sphere.Enabled && sphere.SortingOrder < cloth);

        // Across the hourglass's waist and out from under its other side.
        MoveTo(new Vector3(-0.62f, 0, 0.117f));
        Assert.False(sphere.Enabled);

        // Back at the resting height it must be drawn above the cloth, with its full size and
        // colour.
        MoveTo(new Vector3(0, -0.6f, GameDefine.G_fStaticBallZOffset));
        Assert.True(sphere.Enabled && sphere.SortingOrder > cloth);
        Assert.Equal((radius, Color.White), (sphere.Radius, sphere.Color));

        // The step is needed because the ball's look is brought up to date in a frame, not when
        // its position is set.
        void MoveTo(Vector3 position)
        {
            ball.Position = position;
            game.Step();
        }
    }
}

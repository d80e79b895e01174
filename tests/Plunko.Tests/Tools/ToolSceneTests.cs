/*
 * Runs the table's tool scenes and a scrolling picker headlessly, driving each through frames,
 * button presses, typed keys or moved marker nodes, then checking the resulting geometry, log or
 * cells. Scene tests start from InScene, which loads a named scene and lets it settle; the picker
 * test uses a blank game. Each test owns its game and disposes it on exit. Scenes are queried
 * globally, so lookups must follow the load.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;
using Plunko.Game.Physics;
using Plunko.Game.Tools;

namespace Plunko.Tests;

public sealed class ToolSceneTests
{
    [GameFact]
    public void TestModeDrawsTheWorldAfreshEachFrameAndEndsRoundsWithoutAPanel()
    {
        using var game = InScene(TestTable.Name);
        var drawer = MirelDrawer.GetDrawer();
        int lists = drawer.Lines.Count;
        game.Step();
        // An equal count after another frame shows that old lines were replaced; a drawer that
        // only appended would grow here.
        Assert.Equal(lists, drawer.Lines.Count);
        Assert.Equal(game.Balls.BallCount + 6, drawer.Lines.Count(line => line.Segments.Count == 101));
        Assert.All(drawer.Points, point => Assert.Equal(0.005f, point.HalfSize));

        game.Press("Tools_Shoot");
        // Wait for motion first: balls are still at rest just after the press, so waiting only for
        // rest could end before the shot starts.
        game.RunUntil(() => game.Balls.IsBallMove);
        game.RunUntil(() => !game.Balls.IsBallMove);
        Assert.True(drawer.Lines.Count > lists);

        game.EnterMap("10_03_001");
        Assert.False(GameDefine.isTestMode);
        Assert.Empty(Scenes.FindAll<MirelDrawer>());
    }

    [GameFact]
    public void OutlinesFollowTheirMarkers()
    {
        using var game = InScene(AuthoringScene.Name);
        Node wall = Scenes.Find("wall")!, border = Scenes.Find("safeArea")!, ball = Scenes.Find("ball_0")!;
        var (start, end) = wall.Require<BoundLine>().DrawLine().Single();

        Move(wall, "midPoint", 0.1f, 0);
        Near.Equal(start.XY() + new Vector2(0.1f, 0), wall.Find("point1")!.Position.XY());
        Move(wall, "point2", -0.1f, 0.4f);
        // The midpoint has already moved by (0.1, 0), and moving one end by (-0.1, 0.4) adds half
        // of that, giving (0.05, 0.2) in total.
        Near.Equal((start + end).XY() / 2 + new Vector2(0.05f, 0.2f), wall.Find("midPoint")!.Position.XY());

        var inwards = Normal();
        Move(border, "face", -2 * inwards.X, -2 * inwards.Y);
        Near.Equal(-inwards, Normal());

        Move(ball, "sideBall", 0.011f, 0);
        Assert.Equal(0.05f, ball.Require<BoundCircle>().Radius, 0.0001);

        var oval = new Node { Position = new(0.5f, 0, 0) }.Add<BoundOval>();
        // The oval is created here rather than loaded, so it gets a frame before its marker is
        // looked up.
        game.Step();
        Move(oval.Node, "rightPoint", 0.6f, 0);
        Near.Equal(new(0.9f, 0.6f), oval.getNearPosFromPos(new(0.2f, 0.6f, 0)).XY());
        Near.Equal(new(0.5f, 1), oval.getNearPosFromPos(new(-1, 3, 0)).XY());

        // The var pattern always matches and serves only to name the line; each call redraws, so
        // it reflects the latest marker position.
        Vector2 Normal() => border.Require<BoundSafeArea>().DrawLine()[1] is var line ? (line.End - line.Start).XY() : default;

        void Move(Node part, string marker, float x, float y)
        {
            part.Find(marker)!.Position += new Vector3(x, y, 0);
            game.Step();
        }
    }

    [GameFact]
    public void TheSimulatorPotsTheShotThatTheAuthoringSceneMarks()
    {
        using var game = InScene(AuthoringScene.Name);
        var strip = Scenes.Find("inLineParent")!.GetInChildren<SpriteRenderer>()!;
        var (from, to) = (End(-0.5f), End(0.5f));
        Near.Equal(Scenes.Find("ball_0")!.Position.XY(), from);

        var table = new RealTimeImitate();
        table.Init(Scenes.Find("walls")!, Scenes.Find("pockets")!, Scenes.Find("balls")!);
        // The result is read straight after Play, with no game frames stepped in between.
        table.Play(Planar.Normalize(to - from) * 2);
        Assert.Contains(1, table.intoHoleInfoDict.Keys);

        Vector2 End(float share) => strip.Node.TransformPoint(Vector3.UnitY * strip.Size.Y * share).XY();
    }

    [GameFact]
    public void TheBenchAnswersItsButtonAndKeys()
    {
        using var game = InScene(TestScene.Name);
        var ball = Scenes.FindAll<Rigidbody>().Single();
        var before = ball.Node.Position;
        Pointer.ReportRightPress();
        game.RunUntil(() => ball.Velocity.X < 0);

        Assert.Equal(before, ball.Node.Require<TableTest>().Path[0]);
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith("进入 线性速度: ", StringComparison.Ordinal));
        Assert.InRange(ball.Velocity.Z, 1.2f, 1.67f); // Half of 500 × 0.02 / 3, less the drag.

        Assert.Empty(Scenes.FindAll<MutiRect>());
        game.Type("t");
        // Both Single calls also prove that one key press adds exactly one shape with one circle.
        Near.Equal(Scenes.Find("Clip")!.Position.XY(), Scenes.FindAll<MutiRect>().Single().Circles.Single().Center, 0.1f);
        game.Type("r");
        Assert.Empty(Scenes.FindAll<MutiRect>());
    }

    [GameFact]
    public void APickerNumbersItsItemsFromOneAndReusesItsCells()
    {
        using var game = TestGame.Blank();
        var shown = new Dictionary<ListCell, int>();
        var picker = Kit.Widget("Picker", 100, 300,
            new ObjSingleMoveTemplate<ListCell>((item, cell) => shown[cell] = item) { CellSize = new(80), PaddingStart = 40 });

        picker.FreshAll(20);
        // With 40 of padding and cells of 80, item 4 spans 280 to 360 and still shows in a height
        // of 300.
        Assert.Equal([1, 2, 3, 4], Items());
        picker.ReachToPosByRealPos(130);
        // The view now covers 130 to 430: item 1 ended at 120, and item 5 starts at 360.
        Assert.Equal([2, 3, 4, 5], Items());
        // Keys are cells, so a count of 4 after five items proves that item 5 took over an
        // existing cell.
        Assert.Equal((4, 5), (shown.Count, shown[picker.GetItem(5)!]));
        picker.SetSumNum(3);
        picker.FreshAll();
        Assert.Equal([1, 2, 3], Items());

        IEnumerable<int> Items() => picker.VisibleCells.Select(cell => shown[cell]);
    }

    private static TestGame InScene(string name)
    {
        var game = TestGame.Blank(new HeadlessOptions { IsDebugBuild = true });
        Assert.True(game.Await(() => SceneLoader.Instance.LoadScene(name)));
        game.Run(0.5);
        return game;
    }
}

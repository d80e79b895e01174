/*
 * Reads one table file, moves it to the scene's offset and rebuilds it as nodes: walls, pockets,
 * safe areas and ovals, each with marker children and a component for its shape. Build then adds
 * two balls with the line markers of a sample shot into the table's last pocket, and two aids at
 * that same pocket. The aids hang under the tools node, which is in the selection of the camera's
 * Gizmos.
 */
using Plunko.Game.Battle;
using Plunko.Game.Look;
using Plunko.Game.Physics;

namespace Plunko.Game.Tools;

/// <summary>
/// The standard table's file as layout components over its picture. The roots "walls", "pockets" and "balls" are what
/// <see cref="RealTimeImitate"/> can be set up from.
/// </summary>
public static class AuthoringScene
{
    public const string Name = "TableAuthoring";

    private const string TableIndex = "10";

    /// <summary>Wide enough for the outer oval.</summary>
    private const float CameraSize = 2.85f;

    /// <summary>
    /// Both balls lie in the plane z = 0. AddShot places them here and works out the point of
    /// contact from the same two values.
    /// </summary>
    private static readonly Vector3 White = new(-0.35f, -0.55f, 0);
    private static readonly Vector3 Target = new(0.05f, 0.3f, 0);

    internal static void Build()
    {
        GameDefine.isTestMode = true;
        var camera = new Node(MirelDrawer.SceneCameraName) { LocalPosition = GameDefine.G_sVecSceneOffset with { Z = -2 } };
        Camera.Main = camera.Add(new Camera { Size = CameraSize });
        Backdrop.Create("Lounge", "battle/lounge", covers: null);
        var tools =
            new Node(nameof(MapTools)).Add(new MapTools { m_oAbnormalTable = FlatTable.Create(TableIndex, Node.DefaultLayer) });

        var table = LevelFiles.ParseTable(TablePlan.FileOf(TableIndex), TableIndex);
        // Comes before AddTable, AddShot and AddAids, which take their positions from the table;
        // the picture is placed at the same offset.
        table.Shift(GameDefine.G_sVecSceneOffset);
        AddTable(table);
        AddShot(table.pocket[^1].center);
        // Selecting the tools node selects what hangs under it too, because IsSelected asks
        // whether a node is under a selected one. That is why AddAids gets this node as the
        // parent.
        camera.Add<Gizmos>().Selection.Add(tools.Node);
        AddAids(tools.Node, table.pocket[^1]);
        SceneCaption.Show("Tools_Layout", SceneCaption.Help("Tools_LayoutHelp"));
    }

    private static void AddTable(battleCommonConfig table)
    {
        Node walls = new("walls"), pockets = new("pockets"), areas = new("safeAreas");
        foreach (var wall in table.wall)
            Span("wall", walls, wall.beginPos, wall.endPos).Add<BoundLine>();
        foreach (var pocket in table.pocket)
            Circle(
                new Node("pocket", pockets) { Position = pocket.pos, EulerAngles = pocket.rotation }, pocket.radius, Theme.Red);
        foreach (var area in table.safeArea)
        {
            var border = Span("safeArea", areas, area.point1.WithZ(0), area.point2.WithZ(0));
            // Marks the side that the normal points to. For points (0, 0) and (2, 0) with the
            // normal (0, 1) it stands at (1, 0.1, 0).
            new Node("face", border).Position = ((area.point1 + area.point2) / 2 + area.normal / 10).WithZ(0);
            border.Add(new BoundSafeArea { Color = Color.Yellow });
        }

        AddOval("innerOval", table.innerOval);
        AddOval("outterOval", table.outterOval);
        new Node("picture") { Position = GameDefine.G_sVecSceneOffset, LocalScale = TablePicture.SceneSize.WithZ(1) }
            .Add(new BoundRect { Color = Theme.MutedText });
    }

    /// <summary>
    /// The three markers are in place before the caller adds its component to the returned node.
    /// </summary>
    private static Node Span(string name, Node parent, Vector3 from, Vector3 to)
    {
        var span = new Node(name, parent);
        new Node("point1", span).Position = from;
        new Node("point2", span).Position = to;
        new Node("midPoint", span).Position = (from + to) / 2;
        return span;
    }

    private static void Circle(Node node, float radius, Color color) =>
        node.Add(new BoundCircle { Color = color }).FixBall(radius);

    private static void AddOval(string name, battleOval path)
    {
        var oval = new Node(name) { Position = path.midPos }.Add(new BoundOval { Color = Theme.Purple.Lighter(0.3f) });
        // The markers give the half axes: with the middle at (0, 0), a top length of 1 and a right
        // length of 2, they stand at (0, 1) and (2, 0).
        oval.bornPoint(BoundOval.TopMarker, path.midPos + Vector3.UnitY * path.topLength);
        oval.bornPoint(BoundOval.RightMarker, path.midPos + Vector3.UnitX * path.rightLength);
        path.camList.ForEach(camera => oval.AddCamera(camera.pos, camera.rotation));
    }

    /// <summary>Two balls, and the line markers of a cut into a pocket.</summary>
    private static void AddShot(Vector3 pocket)
    {
        // Uses the same scale that is set on the ball's node below, so that the circle fits the
        // ball that is seen.
        float radius = BallModels.Radius * GameDefine.G_fStaticBallScaleOriValue;
        var balls = new Node("balls");
        foreach (var (id, position) in new[] { White, Target }.Index())
        {
            var ball = new Node(FormattableString.Invariant($"ball_{id}"), balls) { Position = position };
            EditorLook.TakeBall(id, ball).Scale = GameDefine.G_fStaticBallScaleOriValue;
            Circle(ball, radius, Color.White);
        }

        var onward = Vector3.Normalize(pocket - Target);
        // Where the white ball's centre is when the two touch: two radii from the target, on the
        // side away from the pocket. With a radius of 0.04 that is 0.08 behind the target. The
        // outgoing line then turns left from the target's direction.
        var contact = Target - 2 * radius * onward;
        Node whiteLine = new(nameof(WhiteBallLine)), ballLine = new(nameof(BallLineOut));
        Node inHolder = new("inLineParent", whiteLine), outHolder = new("outLineParent", whiteLine);
        Node holder = new("lineParent", ballLine);
        var (inLine, outLine) = (Strip(inHolder, WhiteBallLine.ScalePerUnit), Strip(outHolder, WhiteBallLine.ScalePerUnit));
        whiteLine.Add(new WhiteBallLine(inHolder, inLine.Node, outHolder, outLine.Node))
            .Show(White, contact, contact + 0.3f * Planar.Left(onward.XY()).WithZ(0));

        // Each strip is one over the scale long, which lets Stretch reach exactly from point to
        // point: with a scale of 2 a strip is 0.5 long, and points 3 apart stretch it by 6, to a
        // length of 3.
        var (backing, line) = (Strip(holder, BallLineOut.ScalePerUnit), Strip(holder, BallLineOut.ScalePerUnit));
        var marker = ballLine.Add(new BallLineOut(holder, backing, line));
        // Init colours the marker and hides it, so it has to come before Show, which makes it
        // visible and replaces the length but keeps the colour.
        marker.Init();
        marker.Show(Target, pocket);
    }

    // Tipped over, so that its length lies along its holder's forward axis.
    private static SpriteRenderer Strip(Node holder, float scalePerUnit) =>
        new Node("line", holder) { LocalEulerAngles = new Vector3(90, 0, 0) }.Add(new SpriteRenderer
        {
            Sprite = Sprite.Draw("tools/strip", 8, 8, () => "<rect width='8' height='8' fill='#FFFFFF'/>"),
            Size = new Vector2(0.08f, 1 / scalePerUnit),
            SortingOrder = DrawOrder.Line,
        });

    private static void AddAids(Node parent, battlePocket pocket)
    {
        new Node("hole", parent) { Position = pocket.center, EulerAngles = new(90, 0, 0), Scale = 3 * pocket.centerRadius }
            .Add<GizmosCircle>();
        new Node("closeUp", parent) { Position = pocket.camera.pos, Scale = 0.15f }.Add<GizmosNode>();
    }
}

using Plunko.Game.Battle;
using Plunko.Game.Look;

namespace Plunko.Game.Tools;

/// <summary>A bench for the small trials: a rigid ball on a table under an orbiting camera, and the guide's two masks.</summary>
public static class TestScene
{
    public const string Name = "TestBench";

    private const string TableIndex = "00";
    private const float BallRadius = 0.039f;
    private const float WallThickness = 0.1f;
    private static readonly Vector3 BedSize = new(1.2f, 0, 2.2f);

    internal static void Build()
    {
        AddCamera();
        AddTable();

        var ball = new Node("ball") { Position = new Vector3(-0.4f, BallRadius - FlatTable.ClothDepth, -0.8f) };
        ball.Add(new SphereRenderer(BallRadius, new Material { Texture = BallPictures.Surface(0), Gloss = 1 }));
        ball.Add(new SphereCollider { Radius = BallRadius });
        ball.Add(new Rigidbody { Mass = 3, Drag = GameDefine.LinearDamping });
        ball.Add<TableTest>();

        var trials = new Node("trials");
        trials.Add<testAll>();

        // Sixty clicks a second: switch it on to listen to the sound device under load.
        trials.Add(new testBall { Enabled = false });
        AddMasks(trials);
    }

    private static void AddCamera()
    {
        var camera = new Node(MirelDrawer.SceneCameraName) { EulerAngles = new Vector3(52, 0, 0) };
        Camera.Main = camera.Add(new Camera { IsOrthographic = false });
        camera.Add(new SmoothCameraOrbit { target = new Node("target"), distance = 3, maxDistance = 3, yMinLimit = 10 });
        camera.Add<Gizmos>();
    }

    // The orbit and the push take y for up, so the room is tipped from the battle's x-y plane into the x-z plane.
    private static void AddTable()
    {
        var room = new Node("room") { Position = -GameDefine.G_sVecSceneOffset, EulerAngles = new Vector3(90, 0, 0) };
        room.AddChild(LoungeModel.Create());
        room.AddChild(TableModel.Create(TableIndex));
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var thickness = new Vector3(WallThickness);
            var wall = new Node("wall") { Position = side * (BedSize + thickness) / 2 };
            wall.Add(new BoxCollider { Size = BedSize * (Vector3.One - Vector3.Abs(side)) + thickness });
            wall.Add<WallTest>();
        }
    }

    private static void AddMasks(Node trials)
    {
        var clip = Kit.Widget("Clip", 112, 112, new MaskPlus());
        clip.RectNode.ClipsChildren = false;
        var cue = Kit.Card(128, 128, clip.With(Kit.Icon("fx/rays", 240).Tinted(Theme.Gold), Kit.Icon("icons/cue", 88)));
        var darkness = Kit.Widget("Darkness", 0, 0, new MutiRect { circleRadius = 0.075f }).Fill();
        darkness.With(Kit.Widget("Shade", 0, 0, new HoleImage(darkness) { Color = Theme.Scrim }).Fill());
        SceneCaption.Show("Tools_Bench", SceneCaption.Help("Tools_BenchHelp")).With(cue.TopRight(56, 170), darkness);

        trials.Add(new testMask(darkness, cue.RectNode));
        trials.Add(new testSpine(clip));
    }
}

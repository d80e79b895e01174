/*
 * Checks the scene tree and what hangs on it: the life of components, scene loading, rotations,
 * anchored rectangles, camera conversions and pointer reports. Tests that depend on frames step a
 * HeadlessGame, while the geometric ones read computed properties straight after setting them.
 * Failing and Witness are components made for the life cycle test, one throwing in each update and
 * the other recording its calls.
 */
namespace Plunko.Tests;

public class SceneTests
{
    [GameFact]
    public void ComponentsLiveInOrderAndOneFailureDoesNotStopTheFrame()
    {
        using var game = new HeadlessGame();
        var parent = new Node("Parent");
        // Added to the parent ahead of the child's Witness, so the witness gets its update only if
        // the loop carries on after the exception.
        parent.Add(new Failing());
        var witness = new Node("Child", parent).Add(new Witness());

        game.Step();
        parent.Active = false;
        game.Step();
        parent.Active = true;
        // No step runs between activating and destroying, so the second enable is followed by
        // disable and destroy with no further update, and Start is not repeated.
        parent.Destroy();
        game.Step();

        Assert.Equal("awake enable start update disable enable disable destroy", string.Join(' ', witness.Calls));
        // A single failure, because the parent was active in only one of the three steps.
        Assert.Contains(nameof(Failing), Assert.Single(game.TakeFailures()).StackTrace);
        Assert.Empty(Scenes.Roots);
    }

    [GameFact]
    public void ASceneLoadKeepsOnlyPersistentRootsAndAnUnknownSceneChangesNothing()
    {
        using var game = new HeadlessGame();
        Scenes.Register("Next", () => _ = new Node("New"));
        _ = new Node("Old");
        _ = new Node("Kept") { IsPersistent = true };

        // An unknown name yields false before anything is unloaded, which is why Old can still be
        // found.
        Assert.False(game.Await(() => Scenes.LoadAsync("Nowhere")));
        Assert.NotNull(Scenes.Find("Old"));
        Assert.True(game.Await(() => Scenes.LoadAsync("Next")));
        Assert.Equal(["Kept", "New"], Scenes.Roots.Select(root => root.Name));
    }

    [GameFact]
    public void EulerAnglesTurnAboutZThenXThenY()
    {
        var node = new Node { EulerAngles = new Vector3(90, 90, 90) };
        // Z takes x to y, X takes y to z, and Y takes z back to x. Any other order of the three
        // turns would leave Right elsewhere.
        Near(Vector3.UnitX, node.Right); // x to y, y to z, z to x
        Near(-Vector3.UnitY, node.Forward);

        // At an X of 270 the Y and Z turns share one axis, so many triples describe the same
        // rotation; the getter has to settle on the one with Z at 0.
        foreach (var angles in new Vector3[] { new(20, 130, 250), new(270, 270, 0), new(0, 0, 45) })
        {
            node.EulerAngles = angles;
            Near(angles, node.EulerAngles, 0.05f);
        }
    }

    [GameFact]
    public void AnchoredRectanglesFollowTheirParent()
    {
        var bar = new RectNode("Bar", new Canvas()) { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), SizeDelta = new(-50, 100) };
        var corner = new RectNode("Corner", bar) { AnchorMin = new(1, 0), AnchorMax = new(1, 0), SizeDelta = new(20, 20) };
        // On a canvas of 750 by 1334 the width is 750 - 50 = 700, starting at 25, and the bar
        // hangs from the top edge: 1334 - 100 = 1234. Y grows upwards.
        Assert.Equal(new Rect(25, 1234, 700, 100), bar.ScreenRect);
        Assert.Equal(new Vector2(725, 1234), corner.ScreenRect.Center);

        // Moves only the left and lower edges: the right one stays at 725, while the lower one
        // drops to 1334 - 200 = 1134 and takes the corner along.
        bar.OffsetMin = new Vector2(100, -200);
        Assert.Equal(new Vector2(725, 1134), corner.ScreenRect.Center);
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACamerasConversionsAgreeWithItsProjection(bool orthographic)
    {
        var camera = new Node { Position = new Vector3(0.3f, -1, -2) }.Add(new Camera { IsOrthographic = orthographic, Size = 1.5f });
        camera.Node.LookAt(Vector3.Zero, -Vector3.UnitZ);
        var point = new Vector3(0.2f, 0.4f, 0.1f);

        var clip = Vector4.Transform(point, camera.View * camera.Projection);
        var viewport = camera.WorldToViewport(point);
        // Dividing by W gives -1 to 1, and the viewport runs from 0 to 1, hence (value + 1) / 2. Z
        // is left out, as the viewport keeps a depth there that the way back needs.
        Near(new Vector3(clip.X / clip.W + 1, clip.Y / clip.W + 1, 0) / 2, viewport with { Z = 0 });
        Near(point, camera.ScreenToWorld(camera.WorldToScreen(point), viewport.Z));
        Near(new Vector3(0.5f, 0.5f, 0), camera.WorldToViewport(Vector3.Zero) with { Z = 0 });
    }

    [GameFact]
    public void ATapWithinOneFrameIsSeenAsAPressAndThenARelease()
    {
        using var game = new HeadlessGame();
        Pointer.Report(new Vector2(10, 10), true);
        Pointer.Report(new Vector2(10, 10), false);
        Pointer.Report(new Vector2(90, 90), false);

        // All three reports arrive before this step. Press and release are handed out in separate
        // frames, and the later move to (90, 90) must not shift the place of the release.
        game.Step();
        Assert.True(Pointer.Pressed);
        game.Step();
        Assert.Equal((true, new Vector2(10, 10)), (Pointer.Released, Pointer.Position));
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}");

    private sealed class Failing : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }

    private sealed class Witness : Component
    {
        public List<string> Calls { get; } = [];

        protected override void Awake() => Calls.Add("awake");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void Start() => Calls.Add("start");

        protected override void Update() => Calls.Add("update");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}

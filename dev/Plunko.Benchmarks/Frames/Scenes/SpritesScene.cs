/*
 * Times drawing alone, on a test table without the game's rules, in two runs of 600 frames. Play
 * calls an action before each step; Animate, used by both runs, moves the balls and sprites. The
 * second run destroys the canvas first, so that its figures are those of the balls and the moving
 * camera.
 */
using Plunko.Dev;
using Plunko.Dev.Gallery;
using Plunko.Dev.Headless;

namespace Plunko.Benchmarks;

/// <summary>300 sprites that turn and pulse over a table with 16 rolling balls; then those balls from close by.</summary>
public sealed class SpritesScene : IFrameScene
{
    private const int SpriteCount = 300;
    private const int BallCount = 16;
    private const int Frames = 600;

    public void Run(FrameMeter meter)
    {
        using var game = meter.Watch(new HeadlessGame());
        var camera = TestCard.TopCamera();
        TestCard.Table();
        // Four rows of four, 0.12 apart: i = 5 gives ball 6 at (1, 5) * 0.12 = (0.12, 0.6).
        Node[] balls =
            [.. Enumerable.Range(0, BallCount).Select(i => TestCard.Ball(i + 1, new Vector2(i % 4, i / 4 + 4) * 0.12f))];
        var canvas = new Canvas();
        Scatter(canvas);
        // A second of frames passes unrecorded, which keeps the first ones after the set-up out of
        // the figures.
        game.Run(1);
        meter.Measure("300 sprites and 16 balls", () => Play(Animate));

        canvas.Destroy();
        camera.IsOrthographic = false;
        meter.Measure("16 balls in perspective", () => Play(frame =>
        {
            Animate(frame);
            // Sways by 0.2 to either side, once in about 377 frames.
            camera.Node.Position = new Vector3(0.2f * MathF.Sin(frame / 60f), 0.3f, -0.35f);
            camera.Node.LookAt(new Vector3(0.2f, 0.6f, 0), -Vector3.UnitZ);
        }));

        void Play(Action<int> act)
        {
            for (int frame = 0; frame < Frames; frame++)
            {
                act(frame);
                game.Step();
            }
        }

        void Animate(int frame)
        {
            foreach (var ball in balls)
                ball.Rotate(Vector3.UnitX, 3);
            // Steps by two, so 150 of the 300 sprites move and the others stand still. The scale
            // swings between 0.8 and 1.2, and adding i keeps the sprites out of step with each
            // other.
            for (int i = 0; i < canvas.Children.Count; i += 2)
                (canvas.Children[i].Angle, canvas.Children[i].Scale) = (frame + i, 1 + 0.2f * MathF.Sin(frame / 10f + i));
        }
    }

    private static void Scatter(Canvas canvas)
    {
        // Sorted because the file system promises no order; the icons are then dealt out in turn,
        // starting again when they run out.
        string[] icons =
            [.. Directory.GetFiles(Path.Combine(Repository.ContentFolder, "art", "icons")).Order(StringComparer.Ordinal)];
        for (int i = 0; i < SpriteCount; i++)
        {
            var place = new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f) * Screen.Size;
            var node = new Node("Sprite", canvas) { LocalPosition = place.WithZ(0) };
            var sprite = Assets.Art($"icons/{Path.GetFileNameWithoutExtension(icons[i % icons.Length])}");
            node.Add(new SpriteRenderer { Sprite = sprite, Size = new Vector2(Rng.Range(48, 96)) });
        }
    }
}

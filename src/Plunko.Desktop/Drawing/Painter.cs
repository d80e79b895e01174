/*
 * Records each frame into draw lists for the scene, the canvas and the surround, then plays them
 * in that order. Record has GameLoop.Draw call back through IPainter, where BeginCamera or
 * BeginCanvas sets the view that picks the list and scale for the draws after it. Sprite rasters
 * come from other threads, so a frame that lacks some is recorded again after a wait. Play follows
 * Record and ends the frame for the caches.
 */
namespace Plunko.Desktop;

/// <summary>Draws the engine's scene with the graphics card. A window must be open, and on this thread.</summary>
public sealed partial class Painter : IPainter, IDisposable
{
    private const long LeastPixelBudget = 12_000_000;
    /// <summary>
    /// A 1920 by 1080 canvas gives 24,883,200 pixels; below a million canvas pixels the fixed
    /// minimum takes over.
    /// </summary>
    private const int BudgetInCanvases = 12;

    // A frame waits briefly for a small picture, which may as well come a frame late, and longer where a hole would flash.
    private const float LargeShareOfCanvas = 0.1f;
    private static readonly TimeSpan PatienceForSmall = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan PatienceForLarge = TimeSpan.FromMilliseconds(400);

    private readonly Gpu gpu = new();
    private readonly TextureStore store = new();
    private readonly SpriteCache sprites;
    private readonly GlyphCache glyphs;
    private readonly EdgeSmoother edges = new();
    private readonly Rehearsal rehearsal = new();
    private readonly DrawList scene = new();
    private readonly DrawList canvas = new();
    private readonly DrawList surround = new();

    private Letterbox letterbox;
    private Viewpoint view = new(null, new PixelSize(1, 1));
    private Matrix4x4 lastCamera;
    private bool isCameraStill;
    private bool hasSolids;

    public Painter()
    {
        sprites = new SpriteCache(store);
        glyphs = new GlyphCache(store);
    }

    /// <summary>How many times a sprite has been turned into pixels.</summary>
    public int RastersMade => sprites.RastersMade;

    public long TextureBytes => store.PixelCount * 4;

    private DrawList Current => view.IsCanvas ? canvas : scene;

    /// <summary>Draws the game into the window's back buffer.</summary>
    public void Render(PixelSize window)
    {
        Record(window);
        // On a 1920 by 1080 canvas the limit is 207,360 pixels: a missing 500 by 500 sprite gets
        // the long wait, a 400 by 400 one the short.
        bool missesMuch = sprites.MissedArea > LargeShareOfCanvas * letterbox.CanvasSize.Area;
        if (sprites.AwaitMissed(missesMuch ? PatienceForLarge : PatienceForSmall))
            Record(window);
        rehearsal.Step(gpu);
        Play(null);
    }

    /// <summary>The game as a window of that size shows it once everything is at rest.</summary>
    public Snapshot Capture(PixelSize window)
    {
        sprites.IsExacting = true;
        // A sprite has one job at a time, so one wanted at several sizes takes several passes.
        do
            Record(window);
        while (sprites.AwaitMissed(Timeout.InfiniteTimeSpan));
        sprites.IsExacting = false;

        using var target = new RenderTarget(window);
        Play(target);
        return new Snapshot(window, target.Texture.Read());
    }

    void IPainter.BeginCamera(Camera camera)
    {
        Begin(camera);
        // Large sprites under a camera are snapped to whole pixels only while this is true.
        isCameraStill = sprites.IsExacting || view.ToClip == lastCamera;
        lastCamera = view.ToClip;
    }

    void IPainter.BeginCanvas() => Begin(null);

    float IPainter.PixelsPerUnit(Vector3 point) => view.PixelsPerUnit(point);

    public void Dispose()
    {
        sprites.Dispose();
        edges.Dispose();
        rehearsal.Dispose();
        store.Dispose();
        gpu.Dispose();
    }

    /// <summary>
    /// Premultiplied blending keeps 1 - alpha of what lies beneath, so zero alpha purely adds:
    /// half-clear white becomes (0.5, 0.5, 0.5, 0) when additive.
    /// </summary>
    private static Vector4 Premultiply(Color color, Blend blend) =>
        new(color.R * color.A, color.G * color.A, color.B * color.A, blend == Blend.Additive ? 0 : color.A);

    private static Vector2 StyleOf(in Paint paint, float shine = 0) => new(paint.IsGrey ? 1 : 0, shine);

    private DrawState StateFor(TextureRegion? region, in Paint paint) => new(
        paint.IsGrey ? Shading.Styled : region == null ? Shading.Plain : Shading.Textured,
        region?.Page.Texture,
        view.ToPixels(paint.Clip),
        hasSolids && !view.IsCanvas ? DepthUse.Test : DepthUse.None);

    /// <summary>
    /// The view is set first because Current chooses its list by it.
    /// </summary>
    private void Begin(Camera? camera)
    {
        view = new Viewpoint(camera, letterbox.CanvasSize);
        hasSolids = false;
        if (!scene.Batches.IsEmpty)
            Current.ClearDepth();
    }

    /// <summary>
    /// Collect resets the missed area and the awaited jobs, so it must run before drawing adds to
    /// them.
    /// </summary>
    private void Record(PixelSize window)
    {
        letterbox = new Letterbox(window);
        sprites.Collect();
        DropRecorded();
        GameLoop.Draw(this);
    }

    /// <summary>
    /// Covering also calls this in mid-recording, so the view and letterbox must stay as they are.
    /// </summary>
    private void DropRecorded()
    {
        scene.Clear();
        canvas.Clear();
        edges.Clear();
    }

    private void Play(RenderTarget? target)
    {
        var area = letterbox.Canvas;
        var shown = edges.Smooth(gpu, scene, letterbox.CanvasSize);
        Gpu.Begin(target, Surround.Background);
        gpu.Play(shown, area);
        gpu.Play(canvas, area);
        Surround.Record(surround, letterbox);
        gpu.Play(surround, new Rect(0, 0, letterbox.Window.Width, letterbox.Window.Height));

        // Ended here rather than in Record, so a frame recorded twice counts once towards
        // settling.
        sprites.EndFrame();
        textSizes.EndFrame();
        if (store.EndFrame(Math.Max(LeastPixelBudget, BudgetInCanvases * letterbox.CanvasSize.Area)))
        {
            sprites.Prune();
            glyphs.Prune();
        }
    }
}

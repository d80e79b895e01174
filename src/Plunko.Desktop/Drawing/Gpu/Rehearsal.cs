namespace Plunko.Desktop;

/// <summary>
/// A driver compiles a shader anew for each set of states it meets it with, and a software one takes tens of milliseconds
/// over that. One unseen triangle a frame gets it done at start-up instead of in the first close-up.
/// </summary>
internal sealed class Rehearsal : IDisposable
{
    private static readonly PixelSize Size = new(2, 2);
    private static readonly Rect Area = new(0, 0, Size.Width, Size.Height);

    // Whether the sides of a texture are powers of two is among those states.
    private readonly GpuTexture flat = new(new PixelSize(3, 3));
    private readonly GpuTexture surface;
    private readonly RenderTarget aside = new(Size);
    private readonly DrawList list = new();
    private readonly Queue<(DrawState State, RenderTarget? Target)> steps;

    public Rehearsal()
    {
        using var pixels = Raster.Surface(Size, _ => { });
        surface = new GpuTexture(Size, pixels.Pixels, pixels.Levels);
        DrawState[] anywhere =
        [
            new(Shading.Sphere, surface, Area, DepthUse.TestAndWrite),
            new(Shading.Textured, flat, Area, DepthUse.Test),
            new(Shading.Plain, null, Area, DepthUse.Test),
            new(Shading.Exact, flat, Area),
            new(Shading.Exact, flat, Area, IsOpaque: true),
            new(Shading.Textured, flat, Area),
            new(Shading.Textured, flat, Area, IsOpaque: true),
            new(Shading.EdgeMix, flat, Area, IsOpaque: true),
            new(Shading.Textured, surface, Area),
            new(Shading.Textured, surface, Area, DepthUse.Test),
            new(Shading.Plain, null, Area),
        ];
        DrawState[] onCanvas = [new(Shading.Styled, flat, Area), new(Shading.Sphere, surface, Area)];
        DrawState[] meshes =
        [
            new(Shading.Plain, null, Area, DepthUse.TestAndWrite, IsOpaque: true),
            new(Shading.Plain, null, Area, DepthUse.TestAndWrite),
            new(Shading.Styled, null, Area, DepthUse.TestAndWrite, IsOpaque: true),
            new(Shading.Textured, surface, Area, DepthUse.TestAndWrite, IsOpaque: true),
            new(Shading.Styled, surface, Area, DepthUse.TestAndWrite, IsOpaque: true),
        ];
        steps = new(
        [
            .. anywhere.Concat(onCanvas).Select(state => (state, (RenderTarget?)null)),
            .. anywhere.Concat(meshes).Select(state => (state, aside)),
        ]);
    }

    /// <summary>Call it before the frame is drawn, which wipes out the triangle.</summary>
    public void Step(Gpu gpu)
    {
        if (!steps.TryDequeue(out var step))
            return;

        list.Clear();
        list.Add(step.State, 3).Fill(new Corner(Vector4.UnitW, Vector4.One));
        Gpu.Begin(step.Target, Color.Black);
        gpu.Play(list, Area);
    }

    public void Dispose()
    {
        flat.Dispose();
        surface.Dispose();
        aside.Dispose();
    }
}

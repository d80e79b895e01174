/*
 * Puts a finished draw list on the card. Begin picks and clears the target; Play then copies the
 * corners of all batches into one vertex buffer and draws them in list order, setting shader,
 * texture, blending, depth and scissor before each. The buffer is replaced only when a list
 * outgrows it. Play stores its area in viewport before the first batch, because Apply shifts the
 * clip rectangles by it.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Plunko.Engine.Color;

namespace Plunko.Desktop;

/// <summary>Plays draw lists on the graphics card. It needs the window's context, and so the window's thread.</summary>
internal sealed unsafe class Gpu : IDisposable
{
    /// <summary>
    /// One entry for each field of Corner, in declaration order: 12 floats, or 48 bytes. A change
    /// to Corner must be matched here, as Grow derives the attribute offsets from it.
    /// </summary>
    private static readonly int[] AttributeFloats = [4, 4, 2, 2];

    /// <summary>
    /// Indexed by casting a Shading to int, which works while the enum's values run from 0 without
    /// gaps.
    /// </summary>
    private readonly GpuShader[] shaders = [.. Enum.GetNames<Shading>().Select(name => new GpuShader(name))];
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private readonly List<Corner> corners = [];
    private uint vertexBuffer;
    /// <summary>
    /// Counted in corners, not bytes.
    /// </summary>
    private int capacity;
    private Rect viewport;

    public Gpu()
    {
        Rlgl.DisableBackfaceCulling();

        // The library skips a mode that it believes is set, even when that was in an earlier window.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>Directs what follows into a target, or the window, and fills that with a colour.</summary>
    public static void Begin(RenderTarget? target, Color background)
    {
        Rlgl.EnableFramebuffer(target?.Id ?? 0);
        Rlgl.ClearColor(Color.ToByte(background.R), Color.ToByte(background.G), Color.ToByte(background.B), byte.MaxValue);
        Clear(colorToo: true);
    }

    /// <summary>Draws the list with clip space spanning <paramref name="area"/>, in pixels of the target.</summary>
    public void Play(DrawList list, Rect area)
    {
        if (list.Batches.IsEmpty)
            return;

        viewport = area;
        Rlgl.Viewport((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Upload(list);
        int start = 0;
        foreach (var batch in list.Batches)
        {
            if (batch.ClearsDepth)
                Clear(colorToo: false);
            Apply(batch.State);
            if (batch.State.Shading == Shading.Sphere)
                Apply(batch.Sphere);
            // Upload laid the batches end to end in this same order, so start is the sum of the
            // earlier lengths: after batches of 6 and 3 corners, the third begins at 9.
            Rlgl.DrawVertexArray(start, batch.Corners.Length);
            start += batch.Corners.Length;
        }

        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        foreach (var shader in shaders)
            shader.Dispose();
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
    }

    /// <summary>
    /// The scissor and the depth mask limit a clear too, so both are lifted first; Apply sets them
    /// again for each batch. Colour and depth are cleared together, so for depth alone the colour
    /// mask shields the picture.
    /// </summary>
    private static void Clear(bool colorToo)
    {
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(colorToo, colorToo, colorToo, colorToo);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();

    private void Upload(DrawList list)
    {
        corners.Clear();
        foreach (var batch in list.Batches)
            corners.AddRange(batch.Corners);

        Rlgl.EnableVertexArray(vertexArray);
        if (corners.Count > capacity)
            Grow();
        fixed (Corner* first = CollectionsMarshal.AsSpan(corners))
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, corners.Count * sizeof(Corner), 0);
    }

    private void Grow()
    {
        // The old content need not be copied, since Upload writes the whole list straight after.
        // Doubling spares the next frames: 300 corners make room for 600.
        capacity = corners.Count * 2;
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Corner), true);
        // The offsets come to 0, 16, 32 and 40 bytes. Attributes refer to the buffer that was
        // bound when they were set, so a new buffer needs them set again.
        for (int i = 0, offset = 0; i < AttributeFloats.Length; offset += AttributeFloats[i++] * sizeof(float))
        {
            Rlgl.SetVertexAttribute((uint)i, AttributeFloats[i], Rlgl.FLOAT, false, sizeof(Corner), offset);
            Rlgl.EnableVertexAttribute((uint)i);
        }
    }

    private void Apply(in DrawState state)
    {
        shaders[(int)state.Shading].Use();
        Rlgl.EnableTexture(state.Texture?.Id ?? Rlgl.GetTextureIdDefault());
        Switch(!state.IsOpaque, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Switch(state.Depth != DepthUse.None, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(state.Depth == DepthUse.TestAndWrite, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Rlgl.EnableScissorTest();
        // Clip counts from the canvas's corner but the scissor from the target's, so a clip at 20
        // in a viewport at 100 starts at 120.
        Rlgl.Scissor(
            (int)(viewport.X + state.Clip.X), (int)(viewport.Y + state.Clip.Y), (int)state.Clip.Width, (int)state.Clip.Height);
    }

    private void Apply(in SphereUniforms sphere)
    {
        var shader = shaders[(int)Shading.Sphere];
        shader.Set("toClip", sphere.ToClip);
        shader.Set("toObject", sphere.ToObject);
        shader.Set("lamp", sphere.Lamp);
        shader.Set("shape", sphere.Shape);
    }
}

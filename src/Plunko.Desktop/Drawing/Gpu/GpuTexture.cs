using Raylib_cs;

namespace Plunko.Desktop;

/// <summary>Premultiplied RGBA pixels on the graphics card.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    // In hundredths of a level. Unbiased, a table seen from low down turns to mush.
    private const int MipBias = -60;

    /// <summary>A texture with smaller levels, which follow the first in <paramref name="pixels"/>, also repeats.</summary>
    public GpuTexture(PixelSize size, nint pixels = 0, int levels = 1)
    {
        Size = size;
        Repeats = levels > 1;
        Id = Rlgl.LoadTexture((void*)pixels, size.Width, size.Height, Format, levels);
        int wrap = Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(
            Id, Rlgl.TEXTURE_MIN_FILTER, Repeats ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR);
        if (Repeats)
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, MipBias);
    }

    public uint Id { get; }

    public PixelSize Size { get; }

    public bool Repeats { get; }

    public void Write(int x, int y, PixelSize size, nint pixels) =>
        Rlgl.UpdateTexture(Id, x, y, size.Width, size.Height, Format, (void*)pixels);

    /// <summary>The pixels, first row first.</summary>
    public byte[] Read()
    {
        void* pixels = Rlgl.ReadTexturePixels(Id, Size.Width, Size.Height, Format);
        byte[] copy = new ReadOnlySpan<byte>(pixels, (int)Size.Area * 4).ToArray();
        Raylib.MemFree(pixels);
        return copy;
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}

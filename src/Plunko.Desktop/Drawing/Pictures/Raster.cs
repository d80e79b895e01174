using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plunko.Desktop;

/// <summary>Premultiplied RGBA pixels on their way to a texture, top row first. Any thread may make one.</summary>
internal sealed unsafe class Raster : IDisposable
{
    /// <summary>The clear pixels around a flat raster, which keep neighbours apart and give a turned one smooth edges.</summary>
    public const int Gutter = 2;

    private const int AlphaShift = 24;
    private const uint FaintAlpha = 8;
    private const int PixelsPerBand = 100_000;

    // Not on the managed heap, where megabytes of dead pixels would wait for a full collection.
    private readonly uint* pixels;

    private Raster(PixelSize size, int margin, int levels)
    {
        (Size, Margin, Levels) = (size, margin, levels);
        FullSize = new PixelSize(size.Width + 2 * margin, size.Height + 2 * margin);
        PixelCount = Enumerable.Range(0, levels).Sum(level => LevelSize(level).Area);
        pixels = (uint*)NativeMemory.AllocZeroed((nuint)PixelCount, sizeof(uint));
    }

    /// <summary>Of the picture itself, without the margin.</summary>
    public PixelSize Size { get; }

    public PixelSize FullSize { get; }

    public int Margin { get; }

    public int Levels { get; }

    public long PixelCount { get; }

    public nint Pixels => (nint)pixels;

    public bool IsOpaque { get; private set; }

    /// <summary>Something shows in the outermost rows or columns.</summary>
    public bool ReachesEdge { get; private set; }

    /// <summary>A picture to be shown at about its own size.</summary>
    public static Raster Flat(PixelSize size, Action<SKCanvas> draw) => new Raster(size, Gutter, 1).Fill(draw);

    /// <summary>A picture with all its smaller levels, to be seen from any distance. Both sides must be powers of two.</summary>
    public static Raster Surface(PixelSize size, Action<SKCanvas> draw) =>
        new Raster(size, 0, int.Log2(Math.Max(size.Width, size.Height)) + 1).Fill(draw);

    public void Dispose() => NativeMemory.Free(pixels);

    private static uint Average(uint a, uint b, uint c, uint d)
    {
        // Two channels at a time, with a byte of room between them for the sums.
        const uint Lanes = 0x00FF00FF, Half = 0x00020002;
        uint even = (a & Lanes) + (b & Lanes) + (c & Lanes) + (d & Lanes) + Half;
        uint odd = (a >> 8 & Lanes) + (b >> 8 & Lanes) + (c >> 8 & Lanes) + (d >> 8 & Lanes) + Half;
        return even >> 2 & Lanes | (odd >> 2 & Lanes) << 8;
    }

    private PixelSize LevelSize(int level) => new(Math.Max(1, FullSize.Width >> level), Math.Max(1, FullSize.Height >> level));

    private uint* Row(int y) => pixels + (long)(y + Margin) * FullSize.Width + Margin;

    private Raster Fill(Action<SKCanvas> draw)
    {
        int bands = (int)Math.Clamp(Size.Area / PixelsPerBand, 1, Math.Min(Environment.ProcessorCount, Size.Height));
        if (bands == 1)
            DrawBand(0, Size.Height, draw);
        else
            Parallel.For(0, bands, band => DrawBand(Size.Height * band / bands, Size.Height * (band + 1) / bands, draw));

        Inspect();
        uint* level = pixels;
        for (int i = 1; i < Levels; i++)
            level = Halve(level, LevelSize(i - 1), LevelSize(i));
        return this;
    }

    private void DrawBand(int top, int bottom, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(Size.Width, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, (nint)Row(top), FullSize.Width * sizeof(uint));
        surface.Canvas.Translate(0, -top);
        draw(surface.Canvas);
    }

    private void Inspect()
    {
        IsOpaque = true;
        for (int y = 0; y < Size.Height; y++)
        {
            var row = new ReadOnlySpan<uint>(Row(y), Size.Width);
            IsOpaque = IsOpaque && !row.ContainsAnyInRange(0u, (0xFFu << AlphaShift) - 1);
            var rim = y == 0 || y == Size.Height - 1 ? row : [row[0], row[^1]];
            ReachesEdge |= rim.ContainsAnyInRange(FaintAlpha << AlphaShift, uint.MaxValue);
        }
    }

    private static uint* Halve(uint* source, PixelSize from, PixelSize to)
    {
        uint* target = source + from.Area;
        var (right, below) = (from.Width > 1 ? 1 : 0, from.Height > 1 ? from.Width : 0);
        for (int y = 0; y < to.Height; y++)
        {
            uint* at = source + 2 * y * below;
            for (int x = 0; x < to.Width; x++, at += 2)
                target[y * to.Width + x] = Average(at[0], at[right], at[below], at[below + right]);
        }

        return target;
    }
}

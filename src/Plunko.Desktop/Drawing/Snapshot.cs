using SkiaSharp;

namespace Plunko.Desktop;

/// <summary>A still picture of the game: RGBA bytes, bottom row first.</summary>
public sealed class Snapshot(PixelSize size, byte[] pixels)
{
    private const int QuickCompression = 2;

    public PixelSize Size => size;

    /// <summary>The colour of a pixel, counted from the bottom left.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var pixel = pixels.AsSpan((y * size.Width + x) * 4);
            return Color.FromBytes(pixel[0], pixel[1], pixel[2]);
        }
    }

    public void SavePng(string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgb888x, SKAlphaType.Opaque));
        int stride = size.Width * 4;
        for (int y = 0; y < size.Height; y++)
            pixels.AsSpan(y * stride, stride).CopyTo(bitmap.GetPixelSpan()[((size.Height - 1 - y) * stride)..]);

        using var file = File.Create(path);
        using var map = bitmap.PeekPixels();
        map.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, QuickCompression));
    }
}

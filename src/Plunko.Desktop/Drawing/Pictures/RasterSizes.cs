namespace Plunko.Desktop;

/// <summary>The sizes at which pictures are turned into pixels.</summary>
internal static class RasterSizes
{
    private const float LongestFlatSide = 8000;
    private const float MostFlatPixels = 4_000_000;
    private const uint ShortestSurfaceSide = 64;
    private const uint LongestSurfaceSide = 2048;
    private const float SmallestStep = 8;

    // Beyond these, a magnified raster looks soft and a reduced one, which has no smaller levels, ragged.
    private const float LeastRatio = 0.8f;
    private const float GreatestRatio = 2.1f;

    /// <summary>The size itself, or the greatest of its shape that is worth its memory.</summary>
    public static PixelSize Flat(Vector2 shown)
    {
        var size = Vector2.Min(shown, new Vector2(LongestFlatSide));
        return PixelSize.Round(size * MathF.Min(1, MathF.Sqrt(MostFlatPixels / (size.X * size.Y))));
    }

    /// <summary>The next of a few sizes, each √2 times the one before, that serve whatever is changing its size.</summary>
    public static float Step(float length) => MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(MathF.Max(length, SmallestStep))) / 2);

    public static PixelSize Step(PixelSize size) => Flat(new Vector2(Step(size.Width), Step(size.Height)));

    /// <summary>Powers of two, in about the picture's shape, for a longer side that is shown so long.</summary>
    public static PixelSize Surface(Vector2 shape, float longerSide)
    {
        float longer = BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(longerSide, ShortestSurfaceSide, LongestSurfaceSide));
        var size = shape * longer / MathF.Max(shape.X, shape.Y);
        return PixelSize.Round(Vector2.Exp(Vector2.Round(Vector2.Log2(size)) * MathF.Log(2)));
    }

    public static bool Serves(PixelSize raster, PixelSize shown)
    {
        var ratio = Ratio(raster, shown);
        return MathF.Min(ratio.X, ratio.Y) >= LeastRatio && MathF.Max(ratio.X, ratio.Y) <= GreatestRatio;
    }

    public static bool Covers(PixelSize raster, PixelSize shown) =>
        Vector2.GreaterThanOrEqualAll(Ratio(raster, shown), new Vector2(LeastRatio));

    /// <summary>How badly a raster stands in for another size: 0 for a match, and too small is worse than too large.</summary>
    public static float Misfit(PixelSize raster, PixelSize shown)
    {
        var octaves = Vector2.Log2(raster.AsVector / shown.AsVector);
        return Vector2.Sum(Vector2.Max(octaves, -3 * octaves));
    }

    private static Vector2 Ratio(PixelSize raster, PixelSize shown) =>
        Vector2.Max(raster.AsVector, new Vector2(SmallestStep)) / Vector2.Max(shown.AsVector, new Vector2(SmallestStep));
}

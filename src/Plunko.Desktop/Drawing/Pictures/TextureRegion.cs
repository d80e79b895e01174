namespace Plunko.Desktop;

/// <summary>Where a raster lies in the store. <paramref name="TopLeft"/> is in texels of the page.</summary>
internal sealed record TextureRegion(TexturePage Page, Vector2 TopLeft, PixelSize Size, bool IsOpaque, bool ReachesEdge)
{
    /// <summary>The texture coordinates of a point given in fractions of the picture, from its bottom left.</summary>
    public Vector2 UvAt(Vector2 fraction) =>
        (TopLeft + new Vector2(fraction.X, 1 - fraction.Y) * Size.AsVector) / Page.Texture.Size.AsVector;

    /// <summary>Keeps a point half a texel inside the picture, so that a magnified edge does not fade into the gutter.</summary>
    public Vector2 Inside(Vector2 fraction)
    {
        var margin = ReachesEdge ? new Vector2(0.5f) / Size.AsVector : Vector2.Zero;
        return Vector2.Clamp(fraction, margin, Vector2.One - margin);
    }
}

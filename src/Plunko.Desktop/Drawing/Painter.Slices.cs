/*
 * Stretches a sprite over an area while its corners keep their size. DrawSliced finds a raster and
 * works out four cut lines in the area and four in the texture; AddSlices pairs them into a three
 * by three grid of quads. Both sets must run in the same order, from Min to Max, as Cell takes
 * neighbouring lines from each.
 */
namespace Plunko.Desktop;

// Pictures in nine parts. All come from one raster and share their corners, so no seam can open between them.
public sealed partial class Painter
{
    void IPainter.DrawSliced(Sprite sprite, Rect area, Vector2 corner, float scale, in Paint paint)
    {
        var place = new Placement(paint.World, view);
        if (!view.IsPerspective && !IsVisible(area, place, paint))
            return;

        var extent = sprite.Size * scale;
        var pixels = extent * (view.IsPerspective ? new Vector2(view.PixelsPerUnit(paint.World.Translation)) : place.Scale);
        if (FlatRaster(sprite, pixels, extent) is not { } region)
            return;

        // Whole texels, and at most half the region, so that opposite cuts can't cross. A corner
        // of 3 on a sprite 10 wide, in a region 25 wide, gives 7.5, rounded to 8 and below the
        // limit of 12.
        var texels =
            Vector2.Min(Vector2.Round(corner / sprite.Size * region.Size.AsVector), Vector2.Truncate(region.Size.AsVector / 2));
        var share = texels / region.Size.AsVector;
        bool isExact = view.IsCanvas && place.IsUpright && region.Size == PixelSize.Round(pixels);
        area = isExact ? place.Snap(area) : area;
        // In an exact drawing a texel of the corner covers one pixel. In an area too small for
        // both corners they meet in the middle, and the empty cells between them are skipped.
        var inset = Vector2.Min(isExact ? texels / place.Scale : share * extent, area.Size / 2);
        ReadOnlySpan<Vector2> places = [area.Min, area.Min + inset, area.Max - inset, area.Max];
        ReadOnlySpan<Vector2> uvs = isExact
            ? [Vector2.Zero, share, Vector2.One - share, Vector2.One]
            : [region.Inside(Vector2.Zero), share, Vector2.One - share, region.Inside(Vector2.One)];
        AddSlices(region, places, uvs, place, paint);
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.Between(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));

    private void AddSlices(
        TextureRegion region, ReadOnlySpan<Vector2> places, ReadOnlySpan<Vector2> uvs, in Placement place, in Paint paint)
    {
        var (state, color) = (StateFor(region, paint), Premultiply(paint.Tint, paint.Blend));
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var (cell, uv) = (Cell(places, column, row), Cell(uvs, column, row));
                if (cell.Width > 0 && cell.Height > 0)
                    AddQuad(state, cell, region.UvAt(uv.Min), region.UvAt(uv.Max), place, color, StyleOf(paint));
            }
        }
    }
}

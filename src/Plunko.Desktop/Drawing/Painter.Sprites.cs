namespace Plunko.Desktop;

// Sprites. One at rest is put on whole pixels with a raster of just its size, so that each texel is one pixel.
public sealed partial class Painter
{
    // From this many pixels a sprite has both edges snapped, so that tiles meet; a smaller one keeps its size as it slides.
    private const float LargeSprite = 128;

    // What lies between pixels, or is turned, is blurred by the filter; a finer raster makes up for that.
    private const float Oversampling = 1.5f;
    private const float LargestOversampledArea = 200_000;

    private const int LeastUnfilteredArea = 60_000;
    private const float SmallestVisible = 0.05f;

    private Vector2 CanvasScale => letterbox.CanvasSize.AsVector / Screen.Size;

    void IPainter.Prepare(Sprite sprite, Rect area) =>
        sprites.Prepare(sprite, RasterSizes.Flat(OnPixels(area.Max) - OnPixels(area.Min)));

    // As a large sprite at rest is snapped, with the same nudge against rounding errors.
    private Vector2 OnPixels(Vector2 onScreen) => Vector2.Round(onScreen * CanvasScale + new Vector2(0.01f));

    void IPainter.DrawSprite(Sprite sprite, Rect area, Rect uv, in Paint paint)
    {
        var place = new Placement(paint.World, view);
        if (view.IsPerspective)
        {
            DrawInPerspective(sprite, area, uv, place, paint);
            return;
        }

        if (!IsVisible(area, place, paint) || uv.Width == 0 || uv.Height == 0)
            return;

        var extent = Vector2.Abs(area.Size / uv.Size);
        bool isLarge = MathF.Max(extent.X * place.Scale.X, extent.Y * place.Scale.Y) >= LargeSprite;
        if (place.IsUpright && (view.IsCanvas || (isLarge && isCameraStill)))
            DrawUpright(sprite, area, uv, isLarge, place, paint);
        else if (LooseRaster(sprite, extent, place) is { } region)
            AddPicture(region, area, uv, place, paint);
    }

    void IPainter.DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Sprite? sprite, Vector2 spriteExtent, in Paint paint)
    {
        if (indices.IsEmpty)
            return;

        var place = new Placement(paint.World, view);
        var region = sprite == null ? null : RasterFor(vertices, sprite, spriteExtent, place, paint);
        if (sprite != null && region == null)
            return;

        bool isFlat = region != null && !region.Page.Texture.Repeats;
        var room = Current.Add(StateFor(region, paint), indices.Length);
        for (int i = 0; i < indices.Length; i++)
        {
            var (position, color, uv) = vertices[indices[i]];
            room[i] = new Corner(
                Vector4.Transform(position, place.ToClip),
                Premultiply(color * paint.Tint, paint.Blend),
                region?.UvAt(isFlat ? region.Inside(uv) : uv) ?? default,
                StyleOf(paint));
        }
    }

    private bool IsVisible(Rect area, in Placement place, in Paint paint)
    {
        var size = Vector2.Abs(area.Size) * place.Scale;
        return size.X > SmallestVisible && size.Y > SmallestVisible && place.BoxAround(area).Overlaps(view.ToPixels(paint.Clip));
    }

    private TextureRegion? FlatRaster(Sprite sprite, Vector2 pixels, Vector2 extent) =>
        sprites.Flat(sprite, RasterSizes.Flat(pixels), RasterSizes.Flat(view.IsCanvas ? extent * CanvasScale : pixels));

    private TextureRegion? LooseRaster(Sprite sprite, Vector2 extent, in Placement place)
    {
        var pixels = extent * place.Scale;
        return FlatRaster(sprite, pixels.X * pixels.Y < LargestOversampledArea ? pixels * Oversampling : pixels, extent);
    }

    private TextureRegion? RasterFor(
        ReadOnlySpan<Vertex> vertices, Sprite sprite, Vector2 extent, in Placement place, in Paint paint)
    {
        const float Slack = 0.001f;
        bool repeats = false;
        float pixelsPerUnit = 0;
        foreach (var vertex in vertices)
        {
            repeats |= Vector2.GreaterThanAny(Vector2.Abs(vertex.Uv - new Vector2(0.5f)), new Vector2(0.5f + Slack));
            pixelsPerUnit = MathF.Max(pixelsPerUnit, view.PixelsPerUnit(Vector3.Transform(vertex.Position, paint.World)));
        }

        extent = Vector2.Abs(extent);
        return repeats || view.IsPerspective
            ? sprites.Surface(sprite, LongerSide(extent, paint) * pixelsPerUnit, repeats)
            : LooseRaster(sprite, extent, place);
    }

    private static float LongerSide(Vector2 extent, in Paint paint) =>
        MathF.Max(extent.X * paint.World.X.AsVector3().Length(), extent.Y * paint.World.Y.AsVector3().Length());

    private void DrawUpright(Sprite sprite, Rect area, Rect uv, bool isLarge, in Placement place, in Paint paint)
    {
        // A part, such as the filled stretch of a bar, is snapped as the whole would be: its raster stays the same as it grows.
        var whole = Rect.Between(area.At(-uv.Min / uv.Size), area.At((Vector2.One - uv.Min) / uv.Size));
        var size = Vector2.CopySign(PixelSize.Round(Vector2.Abs(whole.Size) * place.Scale).AsVector / place.Scale, whole.Size);
        var corner = place.Snap(isLarge ? whole.Min : whole.Center - size / 2);
        var snapped = Rect.Between(corner, isLarge ? place.Snap(whole.Max) : corner + size);
        if (snapped.Width == 0 || snapped.Height == 0)
            snapped = Rect.Between(corner, corner + size);

        var pixels = Vector2.Abs(snapped.Size) * place.Scale;
        if (FlatRaster(sprite, pixels, Vector2.Abs(whole.Size)) is not { } region)
            return;

        bool isExact = region.Size == PixelSize.Round(pixels);
        AddPicture(
            region, isExact || isLarge ? Rect.Between(snapped.At(uv.Min), snapped.At(uv.Max)) : area, uv, place, paint, isExact);
    }

    private void DrawInPerspective(Sprite sprite, Rect area, Rect uv, in Placement place, in Paint paint)
    {
        if (ClipSpace.IsOutOfView(area, place.ToClip))
            return;

        float pixelsPerUnit = 0;
        foreach (var corner in (ReadOnlySpan<Vector2>)[area.Min, new(area.Right, area.Y), area.Max, new(area.X, area.Top)])
            pixelsPerUnit = MathF.Max(pixelsPerUnit, view.PixelsPerUnit(Vector3.Transform(corner.WithZ(0), paint.World)));
        float longerSide = LongerSide(Vector2.Abs(area.Size / uv.Size), paint) * pixelsPerUnit;

        // A corner beside or behind the eye asks for any size at all, so the picture's own sets a limit.
        if (sprites.Surface(sprite, MathF.Min(longerSide, MeshTextureSide(sprite)), mustRepeat: false) is { } region)
            AddPicture(region, area, uv, place, paint);
    }

    private void AddPicture(TextureRegion region, Rect area, Rect uv, in Placement place, in Paint paint, bool isExact = false)
    {
        var state = StateFor(region, paint);
        if (!place.IsUpright && !region.Page.Texture.Repeats && uv == Rect.Unit)
        {
            // Reaching a texel into the clear gutter lets the filter smooth the slanted edges.
            var texel = Vector2.One / region.Size.AsVector;
            uv = Rect.Between(-texel, Vector2.One + texel);
            area = Rect.Between(area.At(uv.Min), area.At(uv.Max));
        }
        else
        {
            uv = isExact ? uv : Rect.Between(region.Inside(uv.Min), region.Inside(uv.Max));
            state = Covering(state, region.IsOpaque, area, place, paint);
        }

        // Worth a batch of its own only when it is large.
        bool isUnfiltered = isExact && !paint.IsGrey && region.Size.Area >= LeastUnfilteredArea;
        var unit = isUnfiltered ? region.Page.Texture.Size.AsVector : Vector2.One;
        state = isUnfiltered ? state with { Shading = Shading.Exact } : state;
        var (uvMin, uvMax) = (region.UvAt(uv.Min) * unit, region.UvAt(uv.Max) * unit);
        AddQuad(state, area, uvMin, uvMax, place, Premultiply(paint.Tint, paint.Blend), StyleOf(paint));
    }

    // A large opaque picture is not blended, and one that fills the canvas makes everything before it needless.
    private DrawState Covering(in DrawState state, bool isOpaque, Rect area, in Placement place, in Paint paint)
    {
        if (!isOpaque || paint.Tint.A < 1 || paint.Blend != Blend.Alpha || !place.IsUpright)
            return state;

        var covered = place.BoxAround(area).Intersect(state.Clip).Size;
        if (view.IsCanvas && Vector2.GreaterThanAll(covered, view.Pixels - new Vector2(0.5f)))
            DropRecorded();
        return state with { IsOpaque = MathF.Min(covered.X, covered.Y) >= LargeSprite };
    }

    private void AddQuad(
        in DrawState state, Rect area, Vector2 uvMin, Vector2 uvMax, in Placement place, Vector4 color, Vector2 style)
    {
        var toClip = place.ToClip;
        Current.AddQuad(
            state,
            At(area.X, area.Y, uvMin.X, uvMin.Y),
            At(area.Right, area.Y, uvMax.X, uvMin.Y),
            At(area.Right, area.Top, uvMax.X, uvMax.Y),
            At(area.X, area.Top, uvMin.X, uvMax.Y));

        Corner At(float x, float y, float u, float v) =>
            new(Vector4.Transform(new Vector2(x, y), toClip), color, new Vector2(u, v), style);
    }
}

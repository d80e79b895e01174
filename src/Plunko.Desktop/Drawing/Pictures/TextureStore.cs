namespace Plunko.Desktop;

/// <summary>The textures of all pictures and glyphs, within a budget: the pages unused for longest make room.</summary>
internal sealed class TextureStore : IDisposable
{
    private const int LongestSharedSide = 332;
    private const int LargestSharedArea = 60_000;

    // Narrow, because a software renderer waits on memory: the closer a sprite's rows lie, the sooner it has them.
    private static readonly PixelSize SharedPageSize = new(LongestSharedSide + 2 * Raster.Gutter, 8000);

    private readonly List<TexturePage> pages = [];
    private readonly List<TexturePage> sharedPages = [];
    private long frame;

    public long PixelCount => pages.Sum(page => page.PixelCount);

    public TextureRegion Add(Raster raster)
    {
        bool isShared = raster.Levels == 1
            && raster.Size is { Width: <= LongestSharedSide, Height: <= LongestSharedSide, Area: < LargestSharedArea };
        var (page, x, y) = isShared
            ? Shelve(raster)
            : (AddPage(new GpuTexture(raster.FullSize, raster.Pixels, raster.Levels), raster.PixelCount), 0, 0);
        var topLeft = new Vector2(x + raster.Margin, y + raster.Margin);
        return Use(new TextureRegion(page, topLeft, raster.Size, raster.IsOpaque, raster.ReachesEdge));
    }

    /// <summary>Keeps the region's page through this frame.</summary>
    public TextureRegion Use(TextureRegion region)
    {
        region.Page.LastUsedInFrame = frame;
        return region;
    }

    /// <summary>Evicts down to the budget, sparing what this frame showed. True when anything went.</summary>
    public bool EndFrame(long pixelBudget)
    {
        int before = pages.Count;
        while (PixelCount > pixelBudget && pages.MinBy(page => page.LastUsedInFrame) is { } oldest
            && oldest.LastUsedInFrame < frame)
        {
            oldest.Evict();
            pages.Remove(oldest);
            sharedPages.Remove(oldest);
        }

        frame++;
        return pages.Count < before;
    }

    public void Dispose() => pages.ForEach(page => page.Evict());

    private (TexturePage Page, int X, int Y) Shelve(Raster raster)
    {
        for (int i = 0; ; i++)
        {
            if (i == sharedPages.Count)
                sharedPages.Add(AddPage(new GpuTexture(SharedPageSize), SharedPageSize.Area));
            if (!sharedPages[i].TryReserve(raster.FullSize, out int x, out int y))
                continue;

            sharedPages[i].Texture.Write(x, y, raster.FullSize, raster.Pixels);
            return (sharedPages[i], x, y);
        }
    }

    private TexturePage AddPage(GpuTexture texture, long pixelCount)
    {
        pages.Add(new TexturePage(texture, pixelCount));
        return pages[^1];
    }
}

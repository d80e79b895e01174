namespace Plunko.Desktop;

/// <summary>
/// The rasters of each sprite. All are made on other threads: until the right one is there the nearest stands in, and only a
/// sprite that has none at all is missed by the frame.
/// </summary>
internal sealed class SpriteCache(TextureStore store) : IDisposable
{
    private readonly Dictionary<Sprite, Entry> entries = [];
    private readonly List<Entry> busy = [];
    private readonly HashSet<Task> awaited = [];
    private readonly Settling<(Sprite, PixelSize)> settling = new();

    /// <summary>For a still picture: every size counts as settled, and no stand-in is good enough.</summary>
    public bool IsExacting { get; set; }

    /// <summary>The pixels that this frame has had to leave blank so far.</summary>
    public long MissedArea { get; private set; }

    public int RastersMade { get; private set; }

    /// <summary>
    /// A raster for showing at a size. <paramref name="atRest"/> is a guess at the size that a tween will end on.
    /// </summary>
    public TextureRegion? Flat(Sprite sprite, PixelSize shown, PixelSize atRest)
    {
        var entry = EntryOf(sprite);
        var best = entry.Nearest(shown);
        if (best?.Size == shown)
            return store.Use(best);

        if (IsExacting || settling.HasSettled((sprite, shown)))
            Order(entry, shown, isSurface: false);
        else if (best == null)
            Order(entry, RasterSizes.Covers(atRest, shown) ? atRest : shown, isSurface: false);
        else if (!RasterSizes.Serves(best.Size, shown))
            Order(entry, RasterSizes.Serves(atRest, shown) ? atRest : RasterSizes.Step(shown), isSurface: false);
        return StandIn(entry, best, shown);
    }

    /// <summary>
    /// A repeating raster with smaller levels. Unless it <paramref name="mustRepeat"/>, a flat one may stand in.
    /// </summary>
    public TextureRegion? Surface(Sprite sprite, float longerSide, bool mustRepeat)
    {
        var entry = EntryOf(sprite);
        var size = RasterSizes.Surface(sprite.Size, longerSide);
        if (entry.Surface?.Size.Area >= size.Area)
            return store.Use(entry.Surface);

        Order(entry, size, isSurface: true);
        return StandIn(entry, entry.Surface ?? (mustRepeat ? null : entry.Nearest(size)), size);
    }

    public void Prepare(Sprite sprite, PixelSize size)
    {
        var entry = EntryOf(sprite);
        if (entry.Nearest(size)?.Size != size)
            Order(entry, size, isSurface: false);
    }

    public void PrepareSurface(Sprite sprite, float longerSide)
    {
        if (EntryOf(sprite) is { Surface: null } entry)
            Order(entry, RasterSizes.Surface(sprite.Size, longerSide), isSurface: true);
    }

    /// <summary>Waits for what the frame missed. False when it missed nothing.</summary>
    public bool AwaitMissed(TimeSpan patience)
    {
        if (awaited.Count == 0)
            return false;

        Task.WaitAny([Task.WhenAll(awaited)], patience);
        return true;
    }

    /// <summary>Takes in the rasters that are ready.</summary>
    public void Collect()
    {
        awaited.Clear();
        MissedArea = 0;
        for (int i = busy.Count - 1; i >= 0; i--)
        {
            if (!busy[i].Job!.IsCompleted)
                continue;

            Finish(busy[i]);
            busy.RemoveAt(i);
        }
    }

    public void EndFrame() => settling.EndFrame();

    /// <summary>Forgets the rasters that the store has evicted, and the parsed pictures that have none left.</summary>
    public void Prune()
    {
        foreach (var (sprite, entry) in entries)
        {
            entry.Flats.RemoveAll(region => region.Page.IsEvicted);
            if (entry.Surface is { Page.IsEvicted: true })
                entry.Surface = null;
            if (entry is { Flats: [], Surface: null, Job: null, IsBroken: false })
                entries.Remove(sprite);
        }
    }

    public void Dispose()
    {
        foreach (var entry in busy)
            entry.Job!.ContinueWith(job => job.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    private Entry EntryOf(Sprite sprite)
    {
        if (!entries.TryGetValue(sprite, out var entry))
            entries[sprite] = entry = new Entry(sprite.Key, new VectorPicture(() => sprite.Svg));
        return entry;
    }

    // One job to a sprite at a time: whoever still wants another size asks again.
    private void Order(Entry entry, PixelSize size, bool isSurface)
    {
        if (entry.Job != null || entry.IsBroken)
            return;

        entry.Job = Task.Run(() => isSurface ? entry.Picture.ToSurface(size) : entry.Picture.ToFlat(size));
        busy.Add(entry);
    }

    private TextureRegion? StandIn(Entry entry, TextureRegion? region, PixelSize wanted)
    {
        if (entry.Job != null && (region == null || IsExacting))
        {
            awaited.Add(entry.Job);
            MissedArea += wanted.Area;
        }

        return region == null ? null : store.Use(region);
    }

    private void Finish(Entry entry)
    {
        var job = entry.Job!;
        entry.Job = null;
        if (job.Exception is { } failure)
        {
            entry.IsBroken = true;
            Log.Error($"The picture \"{entry.Key}\" cannot be drawn: {failure.GetBaseException().Message}");
            return;
        }

        using var raster = job.Result;
        RastersMade++;
        if (raster.Levels > 1)
            entry.Surface = store.Add(raster);
        else
            entry.Flats.Add(store.Add(raster));
    }

    private sealed class Entry(string key, VectorPicture picture)
    {
        public string Key => key;

        public VectorPicture Picture => picture;

        public List<TextureRegion> Flats { get; } = [];

        public TextureRegion? Surface { get; set; }

        public Task<Raster>? Job { get; set; }

        public bool IsBroken { get; set; }

        public TextureRegion? Nearest(PixelSize size)
        {
            TextureRegion? best = null;
            float least = float.MaxValue;
            foreach (var region in Flats)
            {
                if (region.Size == size)
                    return region;
                if (RasterSizes.Misfit(region.Size, size) is var misfit && misfit < least)
                    (best, least) = (region, misfit);
            }

            return best;
        }
    }
}

/*
 * Packs small pictures onto the shelves of one texture: rows that stack from y 0 and fill from
 * left to right. TextureStore reserves a place here, writes the pixels itself, and gives space
 * back only by evicting the whole page.
 */
namespace Plunko.Desktop;

/// <summary>One texture of the store: a large picture's own, or shelves of small ones.</summary>
internal sealed class TexturePage(GpuTexture texture, long pixelCount)
{
    private const int ShelfStep = 8;

    private readonly List<Shelf> shelves = [];
    private int shelvedHeight;

    public GpuTexture Texture => texture;

    public long PixelCount => pixelCount;

    public long LastUsedInFrame { get; set; }

    public bool IsEvicted { get; private set; }

    public bool TryReserve(PixelSize size, out int x, out int y)
    {
        // Rounded up to a multiple of 8, so that near heights share shelves: 17 becomes 24, which
        // fits a shelf 24 to 36 high.
        int height = (size.Height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var shelf =
            shelves.Find(s => s.Height >= height && s.Height <= height * 3 / 2 && s.Filled + size.Width <= texture.Size.Width);
        if (shelf == null && shelvedHeight + height <= texture.Size.Height)
        {
            shelves.Add(shelf = new Shelf(shelvedHeight, height));
            shelvedHeight += height;
        }

        (x, y) = (shelf?.Filled ?? 0, shelf?.Y ?? 0);
        shelf?.Filled += size.Width;
        return shelf != null;
    }

    public void Evict()
    {
        IsEvicted = true;
        texture.Dispose();
    }

    private sealed record Shelf(int Y, int Height)
    {
        public int Filled { get; set; }
    }
}

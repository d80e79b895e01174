using System.Runtime.InteropServices;

namespace Plunko.Desktop;

/// <summary>
/// Triangles in batches, kept until the frame is complete. Nothing reaches the card meanwhile, so textures can be written
/// without a stall, and whatever turns out to be covered is dropped.
/// </summary>
internal sealed class DrawList
{
    private const int FarthestLookBack = 12;

    private static readonly Rect Everywhere = new(-1, -1, 2, 2);

    // Those beyond the count are kept for the next frame.
    private readonly List<DrawBatch> batches = [];
    private int count;
    private bool wantsFreshDepth;

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches)[..count];

    public void Clear() => (count, wantsFreshDepth) = (0, false);

    public void ClearDepth() => wantsFreshDepth = true;

    /// <summary>Room for so many corners, three to a triangle.</summary>
    public Span<Corner> Add(in DrawState state, int corners) => BatchFor(state, Everywhere).Extend(corners, Everywhere);

    /// <summary>The corners go round the quadrilateral.</summary>
    public DrawBatch AddQuad(in DrawState state, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        var min = Vector4.Min(Vector4.Min(a.Position, b.Position), Vector4.Min(c.Position, d.Position));
        var max = Vector4.Max(Vector4.Max(a.Position, b.Position), Vector4.Max(c.Position, d.Position));
        var bounds = min.W == 1 && max.W == 1 ? Rect.Between(min.AsVector2(), max.AsVector2()) : Everywhere;
        var batch = BatchFor(state, bounds);
        var room = batch.Extend(6, bounds);
        room[0] = room[3] = a;
        room[1] = b;
        room[2] = room[4] = c;
        room[5] = d;
        return batch;
    }

    // A batch costs a software renderer as much as ten thousand pixels, so what touches nothing in between joins an earlier one.
    private DrawBatch BatchFor(in DrawState state, Rect bounds)
    {
        bool clearsDepth = wantsFreshDepth && state.Depth != DepthUse.None;
        int lookBack = clearsDepth || state.Shading == Shading.Sphere ? 0 : Math.Min(count, FarthestLookBack);
        for (int i = count - 1; i >= count - lookBack; i--)
        {
            if (batches[i].State == state)
                return batches[i];
            if (batches[i].ClearsDepth || batches[i].Bounds.Overlaps(bounds))
                break;
        }

        wantsFreshDepth &= !clearsDepth;
        if (count == batches.Count)
            batches.Add(new DrawBatch());
        batches[count].Reset(state, clearsDepth);
        return batches[count++];
    }
}

using System.Runtime.InteropServices;

namespace Plunko.Desktop;

/// <summary>
/// Triangles in batches, kept until the frame is complete. Nothing reaches the card meanwhile, so textures can be written
/// without a stall, and whatever turns out to be covered is dropped.
/// </summary>
internal sealed class DrawList
{
    private readonly List<Corner> corners = [];
    private readonly List<Batch> batches = [];
    private readonly List<SphereUniforms> spheres = [];
    private bool wantsFreshDepth;

    public ReadOnlySpan<Corner> Corners => CollectionsMarshal.AsSpan(corners);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>One for each batch that is shaded as a sphere, in order.</summary>
    public ReadOnlySpan<SphereUniforms> Spheres => CollectionsMarshal.AsSpan(spheres);

    public void Clear()
    {
        corners.Clear();
        batches.Clear();
        spheres.Clear();
        wantsFreshDepth = false;
    }

    public void ClearDepth() => wantsFreshDepth = true;

    /// <summary>Room for so many corners, three to a triangle.</summary>
    public Span<Corner> Add(in DrawState state, int count)
    {
        int start = corners.Count;
        bool clearsDepth = wantsFreshDepth && state.Depth != DepthUse.None;
        wantsFreshDepth &= !clearsDepth;
        if (batches.Count > 0 && !clearsDepth && state.Shading != Shading.Sphere && Batches[^1].State == state)
            batches[^1] = Batches[^1] with { Count = Batches[^1].Count + count };
        else
            batches.Add(new Batch(state, start, count, clearsDepth));

        CollectionsMarshal.SetCount(corners, start + count);
        return CollectionsMarshal.AsSpan(corners)[start..];
    }

    /// <summary>The corners go round the quadrilateral.</summary>
    public void AddQuad(in DrawState state, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        var room = Add(state, 6);
        room[0] = room[3] = a;
        room[1] = b;
        room[2] = room[4] = c;
        room[5] = d;
    }

    /// <summary>Goes with the batch added last.</summary>
    public void AddUniforms(in SphereUniforms sphere) => spheres.Add(sphere);

    public readonly record struct Batch(DrawState State, int Start, int Count, bool ClearsDepth);
}

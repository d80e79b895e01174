using System.Runtime.InteropServices;

namespace Plunko.Desktop;

/// <summary>Triangles that are drawn with one call.</summary>
internal sealed class DrawBatch
{
    private readonly List<Corner> corners = [];

    public DrawState State { get; private set; }

    public bool ClearsDepth { get; private set; }

    /// <summary>Only for a batch that is shaded as a sphere.</summary>
    public SphereUniforms Sphere { get; set; }

    /// <summary>Around all its triangles, in clip space.</summary>
    public Rect Bounds { get; private set; }

    public ReadOnlySpan<Corner> Corners => CollectionsMarshal.AsSpan(corners);

    public void Reset(in DrawState state, bool clearsDepth)
    {
        (State, ClearsDepth) = (state, clearsDepth);
        corners.Clear();
    }

    public Span<Corner> Extend(int count, Rect bounds)
    {
        int start = corners.Count;
        Bounds = start == 0 ? bounds : Rect.Between(Vector2.Min(Bounds.Min, bounds.Min), Vector2.Max(Bounds.Max, bounds.Max));
        CollectionsMarshal.SetCount(corners, start + count);
        return CollectionsMarshal.AsSpan(corners)[start..];
    }
}

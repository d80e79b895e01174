using System.Runtime.CompilerServices;

namespace Plunko.Desktop;

/// <summary>
/// Smooths the edges of meshes at the price of one copy of the picture, where multisampling would cost a software renderer
/// four. The scene is drawn aside; then each pixel that an edge runs through is mixed with its neighbour across that edge, by
/// as much of it as lies on the other side. Where two faces pierce each other there is no edge, and so no smoothing.
/// </summary>
internal sealed class EdgeSmoother : IDisposable
{
    // A sixteenth of a pixel tells lines apart.
    private const float KeyUnit = 16;

    private readonly ConditionalWeakTable<Mesh, MeshEdge[]> edgesByMesh = [];
    private readonly List<(Vector2 From, Vector2 To)> lines = [];
    private readonly HashSet<(int, int, int, int)> drawn = [];
    private readonly DrawList smoothed = new();
    private RenderTarget? aside;
    private bool expectsEdges;

    public void Clear()
    {
        lines.Clear();
        drawn.Clear();
    }

    /// <summary>Has another thread find the mesh's edges, and the next frame set up the place to draw aside.</summary>
    public void Prepare(Mesh mesh)
    {
        Task.Run(() => edgesByMesh.GetValue(mesh, MeshEdge.Of));
        expectsEdges = true;
    }

    public void Add(Mesh mesh, ReadOnlySpan<Corner> corners, Viewpoint view)
    {
        foreach (var edge in edgesByMesh.GetValue(mesh, MeshEdge.Of))
        {
            var (from, to) = (corners[edge.From].Position, corners[edge.To].Position);
            float side = ClipSpace.Side(from, to, corners[edge.OneSide].Position);
            bool showsNoStep = edge.OtherSide < 0
                ? mesh.IsOneSided && side <= 0
                : side * ClipSpace.Side(from, to, corners[edge.OtherSide].Position) < 0;
            if (showsNoStep || !TrimToView(ref from, ref to))
                continue;

            // Where two sheets meet in a crease, each has the edge as its border: mixing twice would only cost.
            var line = (view.ToPixels(from), view.ToPixels(to));
            if (drawn.Add(Key(line)))
                lines.Add(line);
        }
    }

    /// <summary>What to play in place of the scene: the scene itself when it has no edges.</summary>
    public DrawList Smooth(Gpu gpu, DrawList scene, PixelSize size)
    {
        if (lines.Count == 0 && !expectsEdges)
            return scene;

        expectsEdges = false;
        if (aside?.Texture.Size != size)
        {
            aside?.Dispose();
            aside = new RenderTarget(size);
        }

        var area = new Rect(0, 0, size.Width, size.Height);
        Gpu.Begin(aside, Surround.Background);
        gpu.Play(scene, area);
        Record(aside.Texture, area);
        return smoothed;
    }

    public void Dispose() => aside?.Dispose();

    private static bool TrimToView(ref Vector4 from, ref Vector4 to)
    {
        for (int plane = 0; plane < 6; plane++)
        {
            float sign = plane % 2 == 0 ? 1 : -1;
            var (a, b) = (from.W + sign * from[plane / 2], to.W + sign * to[plane / 2]);
            if (a < 0 && b < 0)
                return false;
            if (a < 0)
                from = Vector4.Lerp(from, to, a / (a - b));
            else if (b < 0)
                to = Vector4.Lerp(from, to, a / (a - b));
        }

        return true;
    }

    private static (int, int, int, int) Key((Vector2 From, Vector2 To) line)
    {
        var (a, b) = (Vector2.Round(line.From * KeyUnit), Vector2.Round(line.To * KeyUnit));
        if (a.X > b.X || (a.X == b.X && a.Y > b.Y))
            (a, b) = (b, a);
        return ((int)a.X, (int)a.Y, (int)b.X, (int)b.Y);
    }

    private void Record(GpuTexture picture, Rect area)
    {
        smoothed.Clear();
        smoothed.AddQuad(
            new DrawState(Shading.Exact, picture, area, IsOpaque: true),
            Copied(area.Min), Copied(new Vector2(area.Right, 0)), Copied(area.Max), Copied(new Vector2(0, area.Top)));
        var mixing = new DrawState(Shading.EdgeMix, picture, area, IsOpaque: true);
        foreach (var (from, to) in lines)
        {
            // A band of a pixel across the edge, measured along the nearer axis, so that it holds one pixel of each column or row.
            var across = MathF.Abs(to.X - from.X) > MathF.Abs(to.Y - from.Y) ? Vector2.UnitY : Vector2.UnitX;
            var step = new Vector4(across / area.Size, 0, 0);
            smoothed.AddQuad(mixing, At(from, -0.5f), At(to, -0.5f), At(to, 0.5f), At(from, 0.5f));

            Corner At(Vector2 pixel, float offset)
            {
                var place = pixel + offset * across;
                return Copied(place) with { Color = step, Uv = place / area.Size, Style = new Vector2(offset, 0) };
            }
        }

        Corner Copied(Vector2 pixel) => new(new Vector4(2 * pixel / area.Size - Vector2.One, 0, 1), Vector4.One, pixel);
    }
}

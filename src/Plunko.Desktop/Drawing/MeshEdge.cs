namespace Plunko.Desktop;

/// <summary>An edge of a mesh, by the indices of its ends and of the far corners of the triangles on either side.</summary>
/// <param name="OtherSide">Negative for a border or a crease, where the triangles share no vertices.</param>
internal readonly record struct MeshEdge(int From, int To, int OneSide, int OtherSide)
{
    private const float FlatCosine = 0.9999f;

    /// <summary>The edges that can show as a step: all but those inside a flat face.</summary>
    public static MeshEdge[] Of(Mesh mesh)
    {
        var edges = new Dictionary<(int, int), MeshEdge>();
        for (int i = 0; i < mesh.Indices.Length; i++)
        {
            var triangle = mesh.Indices.Slice(i - i % 3, 3);
            var (from, to, far) = (triangle[i % 3], triangle[(i + 1) % 3], triangle[(i + 2) % 3]);
            var key = (Math.Min(from, to), Math.Max(from, to));
            edges[key] = edges.TryGetValue(key, out var known) ? known with { OtherSide = far } : new MeshEdge(from, to, far, -1);
        }

        return [.. edges.Values.Where(edge => edge.OtherSide < 0 || !edge.IsFlatIn(mesh.Positions))];
    }

    private bool IsFlatIn(ReadOnlySpan<Vector3> positions)
    {
        var (start, along) = (positions[From], positions[To] - positions[From]);
        var one = Vector3.Normalize(Vector3.Cross(along, positions[OneSide] - start));
        return Vector3.Dot(one, Vector3.Normalize(Vector3.Cross(positions[OtherSide] - start, along))) > FlatCosine;
    }
}

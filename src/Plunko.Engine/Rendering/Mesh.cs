namespace Plunko.Engine;

/// <summary>Lit triangles. A painter may keep them on the graphics card, so a mesh never changes.</summary>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
{
    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Vector2> Uvs => uvs;

    public ReadOnlySpan<int> Indices => indices;
}

namespace Plunko.Engine;

/// <summary>Lit triangles. A painter may keep them on the graphics card, so a mesh never changes.</summary>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? shades = null)
{
    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Vector2> Uvs => uvs;

    public ReadOnlySpan<int> Indices => indices;

    /// <summary>Empty, or for each vertex a factor on the material's colour: light and shadow that never move.</summary>
    public ReadOnlySpan<Color> Shades => shades;

    /// <summary>
    /// Its triangles show only from the side on which their corners run anticlockwise, which spares half of them.
    /// </summary>
    public bool IsOneSided { get; init; }

    public bool IsTranslucent { get; } = shades?.Any(shade => shade.A < 1) == true;
}

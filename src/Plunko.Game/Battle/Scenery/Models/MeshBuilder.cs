namespace Plunko.Game.Battle;

/// <summary>Gathers sheets into one mesh. A sheet is smooth within itself, and meets the next in a crease.</summary>
internal sealed class MeshBuilder
{
    private readonly List<MeshPoint> points = [];
    private readonly List<Vector3> normals = [];
    private readonly List<int> indices = [];

    /// <summary>For what has all its light in its shades and its texture: the lamp then leaves those as they are.</summary>
    public bool IsPrelit { get; init; }

    /// <summary>
    /// Joins rows of equal length. The front is the side from which the rows follow each other upwards while each runs to the
    /// right.
    /// </summary>
    public void Sheet(params IEnumerable<MeshPoint[]> sheet)
    {
        MeshPoint[][] rows = [.. sheet];
        int width = rows[0].Length;
        for (int row = 0; row < rows.Length; row++)
        {
            for (int column = 0; column < width; column++)
            {
                int own = points.Count;
                points.Add(rows[row][column]);
                normals.Add(IsPrelit ? -Vector3.UnitZ : NormalAt(rows, row, column));
                if (row > 0 && column > 0)
                    indices.AddRange([own, own - 1, own - width - 1, own, own - width - 1, own - width]);
            }
        }
    }

    /// <summary>Hangs the mesh under a node, for the side camera alone.</summary>
    public void Show(Node parent, string name, Material material, int order)
    {
        var mesh = new Mesh(
            [.. points.Select(point => point.Position)], [.. normals], [.. points.Select(point => point.Uv)], [.. indices],
            [.. points.Select(point => point.Shade)])
        { IsOneSided = true };
        new Node(name, parent) { Layer = BattleRoom.SideViewLayer }
            .Add(new MeshRenderer(mesh, material) { SortingOrder = order });
    }

    // The neighbours count by their distance, so that a wide face stays flat up to the narrow bevel beside it.
    private static Vector3 NormalAt(MeshPoint[][] rows, int row, int column)
    {
        var normal = Vector3.Cross(At(row + 1, column) - At(row - 1, column), At(row, column + 1) - At(row, column - 1));
        return normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : -Vector3.UnitZ;

        Vector3 At(int r, int c) => rows[Math.Clamp(r, 0, rows.Length - 1)][Math.Clamp(c, 0, rows[0].Length - 1)].Position;
    }
}

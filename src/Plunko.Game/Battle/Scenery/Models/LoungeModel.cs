using Plunko.Game.Physics;

namespace Plunko.Game.Battle;

/// <summary>The room that the side camera sees round a table: a carpet under the lamp, and four painted walls.</summary>
internal static class LoungeModel
{
    public const float Floor = 0.8f;

    private const float HalfWidth = 3.2f;
    private const float CarpetTile = 0.34f;

    /// <summary>The depth at which the walls' picture ends. Above it they fade into the dark.</summary>
    private const float Cornice = -1.6f;

    private const float Ceiling = -5;

    /// <summary>The lines of the floor's grid, by their distance from a table's edge: close where its shadow ends.</summary>
    private static readonly float[] FloorSteps = [-0.3f, 0.05f, 0.35f, 0.9f, 1.5f];

    private static readonly Vector2 TableReach = new(0.75f, 1.25f);

    public static Node Create()
    {
        var root = new Node("LoungeModel") { LocalPosition = GameDefine.G_sVecSceneOffset };
        var floor = new MeshBuilder { IsPrelit = true };
        floor.Sheet(Lines(TableReach.Y).Select(y => Lines(TableReach.X).Select(x => Carpet(new Vector2(x, y))).ToArray()));
        floor.Show(root, "floor", new Material { Texture = Assets.Art("battle/carpet") }, DrawOrder.Room);

        var walls = new MeshBuilder { IsPrelit = true };
        for (int side = 0; side < 4; side++)
        {
            var (ahead, right) = (Planar.Direction(90 * side) * HalfWidth, Planar.Direction(90 * side - 90) * HalfWidth);
            walls.Sheet(new[] { 1, 0.85f, 0.15f, 0 }.Select(u => Wall(ahead + right * (2 * u - 1), u)));
        }
        walls.Show(root, "walls", new Material { Texture = Assets.Art("battle/wall") }, DrawOrder.Room);
        return root;
    }

    private static IEnumerable<float> Lines(float tableEdge)
    {
        float[] half = [.. FloorSteps.Select(step => tableEdge + step), HalfWidth];
        return Enumerable.Reverse(half).Select(line => -line).Concat(half);
    }

    private static MeshPoint Carpet(Vector2 place)
    {
        var beyond = Vector2.Abs(place) - TableReach;
        float shadow = float.Lerp(0.25f, 1, Math.Clamp((MathF.Max(beyond.X, beyond.Y) + 0.15f) / 0.5f, 0, 1));
        float pool = 1.05f / (1 + 0.11f * Planar.LengthSquared(place));
        return new MeshPoint(place, Floor, place / CarpetTile, shadow * pool);
    }

    // The picture repeats, so its very edges would be mixed with the opposite ones.
    private static MeshPoint[] Wall(Vector2 place, float u)
    {
        const float Margin = 0.01f;
        float light = u is 0 or 1 ? 0.45f : 0.85f;
        return
        [
            new(place, Floor, new Vector2(u, Margin), light), new(place, Cornice, new Vector2(u, 1 - Margin), light),
            new(place, Ceiling, new Vector2(u, 1 - Margin), 0),
        ];
    }
}

using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>Where on a table a layout may put its balls, in file coordinates.</summary>
internal sealed class TableRoom
{
    /// <summary>No ball starts nearer to a cushion than this.</summary>
    private const float Clearance = 0.03f;

    private readonly RealTimeImitate table = new();

    public TableRoom(TableShape shape)
    {
        Shape = shape;
        IsSymmetric = shape.Outline.All(corner => shape.Outline.Any(other => other.X == -corner.X && other.Y == corner.Y));

        var level = MapFile.Create(shape, [Vector2.Zero]);
        level.UseTable(TableMaker.Make(shape));
        table.Init(level, shape.BallScale);
    }

    public TableShape Shape { get; }

    public bool IsSymmetric { get; }

    public bool Fits(Vector2 spot) => table.IsInSafeArea(spot, out var border) && Planar.Distance(spot, border) >= Clearance;

    public float DistanceToPocket(Vector2 spot) => table.GetAllPocketPos().Min(pocket => Planar.Distance(spot, pocket));

    /// <summary>The point on a pocket's axis at a distance from its centre.</summary>
    public Vector2 Before(int pocketId, float distance)
    {
        var pocket = table.getPocket(pocketId)!;
        return pocket.pos + pocket.right * distance;
    }
}

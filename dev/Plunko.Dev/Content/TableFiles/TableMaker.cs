/*
 * Turns a table's outline, islands and pockets into walls, pocket records, the border for a ball
 * in hand and cameras. Joints first gives each point its neighbours' directions and, where it has
 * a pocket id, a PocketCut. Walls and border then expand the joints into points, and Segments
 * closes those into loops of lines. The winding of the loops matters throughout, because Inward
 * takes the left side of a line as the side of the cloth.
 */
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>Works a table's shape out into the records of its file.</summary>
public static class TableMaker
{
    /// <summary>How far clear of the cushions a ball placed by hand stays.</summary>
    private const float HandClearance = 0.002f;

    public static battleCommonConfig Make(TableShape shape)
    {
        // The outline has to come first: the pocket records are taken from loops[0] alone.
        Joint[][] loops = [Joints(shape.Outline), .. shape.Islands.Select(Joints)];
        // How far a ball's centre stays off the cushions. At a square corner the two normals have
        // a dot product of 0, so SafePoints moves the point by the full inset along each.
        float inset = MapFile.BallRadius * shape.BallScale + HandClearance;
        return new battleCommonConfig
        {
            common = shape.AssetName,
            wall = [.. loops.SelectMany(loop => Segments(loop.SelectMany(WallPoints))).Select(Wall)],
            pocket = [.. loops[0].Select(joint => joint.Pocket).OfType<PocketCut>().OrderBy(cut => cut.Id).Select(Pocket)],
            safeArea = [.. loops.SelectMany(loop => Segments(loop.SelectMany(joint => SafePoints(joint, inset)))).Select(Border)],
            recoverArea = [.. shape.PutBack.Select(Wall)],
            innerOval = TableCameras.InnerOval(),
            outterOval = TableCameras.OuterOval(),
            eighthCamera = TableCameras.Overview(),
        };
    }

    private static Joint[] Joints(TableCorner[] loop) => [.. loop.Select((corner, i) =>
    {
        // The indices wrap round, so the first point's predecessor is the last one. Adding the
        // length before the modulo keeps the index from going negative.
        Vector2 previous = loop[(i + loop.Length - 1) % loop.Length].Point, next = loop[(i + 1) % loop.Length].Point;
        var pocket = corner.PocketId == 0 ? null : new PocketCut(previous, corner, next);
        return new Joint(corner.Point, Inward(previous, corner.Point), Inward(corner.Point, next), pocket);
    })];

    /// <summary>
    /// On an anticlockwise outline the right cushion runs up the table, and its left is (-1, 0),
    /// towards the middle. Islands run clockwise so that their left is the cloth as well.
    /// </summary>
    private static Vector2 Inward(Vector2 from, Vector2 to) => Planar.Left(Planar.Normalize(to - from));

    private static IEnumerable<Vector2> WallPoints(Joint joint) => joint.Pocket?.WallPoints() ?? [joint.Point];

    /// <summary>The border runs straight across a pocket's mouth, which keeps a ball in hand off the sensor.</summary>
    private static IEnumerable<Vector2> SafePoints(Joint joint, float inset) => joint.Pocket is { } pocket
        ? [pocket.FirstJaw[0] + joint.Before * inset, pocket.SecondJaw[0] + joint.After * inset]
        : [joint.Point + (joint.Before + joint.After) * (inset / (1 + Planar.Dot(joint.Before, joint.After)))];

    private static IEnumerable<(Vector2 From, Vector2 To)> Segments(IEnumerable<Vector2> loop)
    {
        // A list, because each point also looks up its successor by index; the last one pairs with
        // the first.
        var points = loop.ToList();
        return points.Select((point, i) => (point, points[(i + 1) % points.Count]));
    }

    /// <summary>
    /// Neighbouring walls share a point, which rounds the same way in both, so the rounded loop has
    /// no gaps.
    /// </summary>
    private static battleWall Wall((Vector2 From, Vector2 To) line) =>
        new() { beginPos = Tidy.InScene(line.From), endPos = Tidy.InScene(line.To) };

    private static SafeArea Border((Vector2 From, Vector2 To) line) =>
        new() { point1 = Tidy.Round(line.From), point2 = Tidy.Round(line.To), normal = Tidy.Round(Inward(line.From, line.To)) };

    private static battlePocket Pocket(PocketCut cut)
    {
        // Both jaws run from the mouth inwards, so the last two points are the stretch next to the
        // hole.
        Vector2[] first = [.. cut.FirstJaw.Select(Tidy.Round)], second = [.. cut.SecondJaw.Select(Tidy.Round)];
        var pocket = new battlePocket
        {
            pocketId = cut.Id,
            pos = Tidy.InScene(cut.HoleCentre),
            rotation = new Vector3(0, 0, Tidy.Round(Planar.SignedAngle(Vector2.UnitX, cut.Axis))),
            radius = cut.SensorRadius,
            center = Tidy.InScene(cut.HoleCentre),
            centerRadius = cut.HoleRadius,
            camera = TableCameras.CloseUp(cut.HoleCentre),
            runCamera = TableCameras.CloseUp(cut.HoleCentre),
            border11 = first[^2],
            border12 = first[^1],
            border21 = second[^2],
            border22 = second[^1],
        };
        // A middle pocket's jaw has three points. The borders above hold its second and third, and
        // these add the stretch from the first to the second, at the mouth.
        if (cut.Id is 3 or 4)
            (pocket.border31, pocket.border32, pocket.border41, pocket.border42) = (first[0], first[1], second[0], second[1]);
        return pocket;
    }

    /// <summary>A point of a loop with the inward normals of the cushions before and after it.</summary>
    private sealed record Joint(Vector2 Point, Vector2 Before, Vector2 After, PocketCut? Pocket);
}

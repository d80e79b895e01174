/*
 * Defines the tables that the content build writes, as cushion outlines with pocket ids at some
 * points. Campaign adds the put-back lines and the campaign's ball scale, and Mirrored completes a
 * symmetrical outline from its right half. Static initialisers run from top to bottom, so a shape
 * has to stand below the ones it is derived from.
 */
using Plunko.Game.Battle;

namespace Plunko.Dev.Content;

/// <summary>
/// Every table. Pockets 1 and 2 are at the bottom, 3 and 4 in the middle, 5 and 6 at the top, odd ones on the left.
/// </summary>
public static class TableShapes
{
    /// <summary>
    /// Mirrored appends the left half from the top down, which closes the loop anticlockwise and
    /// turns ids 2, 4 and 6 into 1, 3 and 5.
    /// </summary>
    private static readonly TableCorner[] Rectangle = Mirrored(new(0.6f, -1.1f, 2), new(0.6f, 0, 4), new(0.6f, 1.1f, 6));

    public static TableShape Standard { get; } = Campaign("10", Rectangle, putBack: (-0.4f, 0.4f));

    public static TableShape Modelled { get; } = Standard with { Index = "00" };

    public static TableShape Match { get; } = Standard with { Index = "20", BallScale = GameDefine.MatchBallScale };

    /// <summary>
    /// Spelled out in full because the halves differ. The inner corner is cut off by a slant from
    /// (0.6, 0.08) to (0.48, 0.2).
    /// </summary>
    public static TableShape Ell { get; } = Campaign("01",
    [
        new(0.6f, -1.1f, 2), new(0.6f, -0.45f, 4), new(0.6f, 0.08f), new(0.48f, 0.2f), new(0.12f, 0.2f), new(0.12f, 1.1f, 6),
        new(-0.6f, 1.1f, 5), new(-0.6f, 0, 3), new(-0.6f, -1.1f, 1),
    ], putBack: (-0.4f, 0.4f));

    /// <summary>
    /// The cushions meet at about 149 degrees at the middle pockets, just wide enough for PocketCut
    /// to give them the middle shape.
    /// </summary>
    public static TableShape Hexagon { get; } =
        Campaign("02", Mirrored(new(0.29f, -1.1f, 2), new(0.6f, 0, 4), new(0.29f, 1.1f, 6)), putBack: (-0.28f, 0.28f));

    public static TableShape Hourglass { get; } = Campaign("03", Mirrored(
        new(0.6f, -1.1f, 2), new(0.6f, -0.58f), new(0.3f, -0.2f), new(0.3f, 0, 4), new(0.3f, 0.2f), new(0.6f, 0.58f),
        new(0.6f, 1.1f, 6)), putBack: (-0.4f, 0.4f));

    /// <summary>
    /// The island's points run clockwise, so that its normals face the cloth.
    /// </summary>
    public static TableShape Island { get; } = Standard with
    {
        Index = "04",
        Islands = [[new(0, 0.22f), new(0.14f, 0), new(0, -0.22f), new(-0.14f, 0)]],
    };

    /// <summary>
    /// The corner pockets sit halfway along the slanted cushions, where the line is straight, so
    /// PocketCut gives them the middle shape too.
    /// </summary>
    public static TableShape Octagon { get; } = Campaign("05", Mirrored(
        new(0.26f, -1.1f), new(0.43f, -0.93f, 2), new(0.6f, -0.76f), new(0.6f, 0, 4), new(0.6f, 0.76f), new(0.43f, 0.93f, 6),
        new(0.26f, 1.1f)), putBack: (-0.36f, 0.36f));

    /// <summary>
    /// The put-back lines are short because they lie in the lower arm, which reaches only 0.35 to
    /// each side.
    /// </summary>
    public static TableShape Cross { get; } = Campaign("06", Mirrored(
        new(0.35f, -1.1f, 2), new(0.35f, -0.42f), new(0.6f, -0.42f), new(0.6f, 0, 4), new(0.6f, 0.42f), new(0.35f, 0.42f),
        new(0.35f, 1.1f, 6)), putBack: (-0.22f, 0.22f));

    /// <summary>
    /// Turning the table by 180 degrees maps it onto itself, which Mirrored cannot express. Its
    /// lower end spans -0.6 to 0.22, so the put-back lines are centred on -0.19.
    /// </summary>
    public static TableShape Zigzag { get; } = Campaign("07",
    [
        new(0.22f, -1.1f, 2), new(0.22f, -0.5f), new(0.6f, -0.12f), new(0.6f, 0.3f, 4), new(0.6f, 1.1f, 6),
        new(-0.22f, 1.1f, 5), new(-0.22f, 0.5f), new(-0.6f, 0.12f), new(-0.6f, -0.3f, 3), new(-0.6f, -1.1f, 1),
    ], putBack: (-0.44f, 0.06f));

    public static TableShape Wedge { get; } =
        Campaign("08", Mirrored(new(0.6f, -1.1f, 2), new(0.45f, 0, 4), new(0.3f, 1.1f, 6)), putBack: (-0.36f, 0.36f));

    /// <summary>
    /// Has to stay below the shapes, or it would collect nulls. A shape missing here gets no file.
    /// </summary>
    public static IReadOnlyList<TableShape> All { get; } =
        [Modelled, Ell, Hexagon, Hourglass, Island, Octagon, Cross, Zigzag, Wedge, Standard, Match];

    // Two lines, because fifteen balls can cover one.
    private static TableShape Campaign(string index, TableCorner[] outline, (float Left, float Right) putBack) => new(
        index, outline, [],
        [(new(putBack.Left, -0.6f), new(putBack.Right, -0.6f)), (new(putBack.Left, -0.75f), new(putBack.Right, -0.75f))],
        GameDefine.G_fStaticBallScaleOriValue);

    /// <summary>An outline from its right half, given from the bottom up.</summary>
    private static TableCorner[] Mirrored(params TableCorner[] right) =>
        [.. right, .. Enumerable.Reverse(right).Select(c => new TableCorner(-c.X, c.Y, Math.Max(c.PocketId - 1, 0)))];
}

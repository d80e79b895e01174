using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>The two maps that the game names itself: the guided shot and the match rack.</summary>
public static class FixedMaps
{
    public const string GuideName = "10_00_000";
    public const string RackName = "20_03_001";

    private const float GuideSpeed = 2.6f;

    /// <summary>A match ball's diameter plus what the rack's jitter can take from the gap between two neighbours.</summary>
    private const float RackSpacing = 0.0714f;

    private static readonly int[][] RackRows = [[11], [1, 12], [9, 8, 3], [4, 2, 14, 15], [13, 7, 6, 10, 5]];

    /// <summary>
    /// A straight pot, so that the white ball stops dead. The lesson starts aiming up the table and only turns
    /// anticlockwise, so the ball lies to the left.
    /// </summary>
    public static battleConfig Guide()
    {
        Vector2 white = new(0.2f, -0.4f), pocket = new(-0.562f, 1.062f);
        var along = Planar.Normalize(pocket - white);
        var ball = white + along * 1.1f;
        var contact = ball - along * (2 * MapFile.BallRadius * TableShapes.Standard.BallScale);

        // Unlike any other level's, the guide's hit point is read in file coordinates.
        var level = MapFile.Create(TableShapes.Standard, [white, ball]);
        level.hitParams.hitPoint = Tidy.InScene(contact);
        level.hitParams.direction = Tidy.InScene(contact - white);
        level.hitParams.minSpeed = GuideSpeed;
        level.hitParams.maxSpeed = MapFile.CueSpeed;
        return level;
    }

    /// <summary>The factor on a map's ball radii where the game plays it: only the rack is played in a match.</summary>
    public static float BallScaleOf(string map) => (map == RackName ? TableShapes.Match : TableShapes.Standard).BallScale;

    public static battleConfig Rack()
    {
        Vector2 white = new(0, -0.7f), eightBall = new(0, 0.5f);
        float rowGap = RackSpacing * MathF.Sqrt(3) / 2;
        var spots =
            from row in RackRows.Index()
            from ball in row.Item.Index()
            orderby ball.Item
            select eightBall + new Vector2((ball.Index - row.Index / 2f) * RackSpacing, (row.Index - 2) * rowGap);

        var level = MapFile.Create(TableShapes.Match, [white, .. spots]);
        level.hitParams.direction = Vector3.UnitY;
        level.hitParams.hitPoint = Tidy.InScene(eightBall) + GameDefine.G_sVecSceneOffset;
        return level;
    }
}

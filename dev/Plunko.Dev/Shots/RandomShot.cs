/*
 * Draws a repeatable shot from a seed: a table, a layout of balls without overlaps, and the
 * velocity and spin of the stroke. From picks the table, hands one Random to the method for the
 * layout, and aims at or around the spots that come back. Those methods return the white ball
 * first and at least one more, which the aiming relies on, and test their spots with IsFree. Laid
 * turns the spots into a level, and Start plays the stroke on a table built from it. Nudged
 * derives a slightly shifted copy for comparison.
 */
using Plunko.Dev.Content;
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Dev.Shots;

/// <summary>A layout on one of the tables and a stroke, both drawn from a seed.</summary>
public sealed record RandomShot(TableShape Shape, battleConfig Level, Vector2 Velocity, Vector2 Spin)
{
    /// <summary>Faster than any cue.</summary>
    public const float MaxVelocity = 8;

    /// <summary>
    /// Half the width and height of the box around the origin that spots are drawn from. It need
    /// not match a table's outline, as IsFree turns down what lies outside the cushions.
    /// </summary>
    private static readonly Vector2 Extent = new(0.8f, 1.2f);

    // A battle holds only the game's own balls: it would play a layout with more as if the rest were potted.
    private static readonly int MostBalls = GameDefine.ballPrefabDict.Count;

    /// <summary>
    /// Staged once and shared by the shots. The single ball at the centre is replaced in Laid,
    /// which hands on the walls and pockets without copying them, so treat them as read-only.
    /// </summary>
    private static readonly (battleConfig Table, TableShape Shape)[] Tables =
        [.. TableShapes.All.Select(shape => (MapFile.Staged(MapFile.Create(shape, [Vector2.Zero])), shape))];

    /// <summary>
    /// The level keeps the unscaled MapFile.BallRadius, so the scale must travel with it to the
    /// table. Spots are laid out with the scaled radius.
    /// </summary>
    public float BallScale => Shape.BallScale;

    /// <param name="touchingShare">The share of the balls that are laid against another ball or a cushion.</param>
    public static RandomShot From(int seed, float touchingShare = 0.4f) =>
        From(seed, touchingShare > 0 ? ShotLayout.Touching : ShotLayout.Apart, touchingShare);

    public static RandomShot From(int seed, ShotLayout layout, float touchingShare = 0.4f)
    {
        // One generator feeds table, layout and stroke in turn, so adding, removing or reordering
        // a draw changes the shots that existing seeds give.
        var random = new Random(seed);
        var (table, shape) = Tables[random.Next(Tables.Length)];
        float radius = MapFile.BallRadius * shape.BallScale;
        var spots = layout switch
        {
            ShotLayout.Rack => Rack(random, table, radius),
            ShotLayout.Clusters => Clusters(random, table, radius),
            ShotLayout.Rails => Rails(random, table, radius),
            _ => Scatter(random, table, radius, layout == ShotLayout.Touching ? touchingShare : 0),
        };
        // Scatter and Rack can reach 16 balls, the white one included; Clusters stops at MostBalls
        // by itself.
        if (spots.Count > MostBalls)
            throw new InvalidOperationException($"A {layout} layout of {spots.Count} balls, more than the game has");

        var level = Laid(table, spots);
        Vector2 atBall = Planar.Normalize(spots[random.Next(1, spots.Count)] - spots[0]);
        // A quarter of the strokes run at a multiple of 45 degrees, a quarter anywhere, and half
        // within 5 degrees of the line to another ball.
        Vector2 aim = random.Next(4) switch
        {
            0 => Planar.Direction(45 * random.Next(8)),
            1 => AnyDirection(random),
            _ => Planar.RotateDegrees(atBall, 5 * Signed(random)),
        };
        // A white ball that lies against no cushion keeps the aim drawn above.
        if (layout == ShotLayout.Rails && random.Next(2) == 0)
            aim = AlongCushion(random, table, spots[0], radius) ?? aim;
        Vector2 spin = random.Next(2) == 0 ? Vector2.Zero : AnyDirection(random) * random.NextSingle();
        // The speed runs from 1% of MaxVelocity up to the whole: a draw of 0.5 gives 0.505 * 8 =
        // 4.04.
        return new RandomShot(shape, level, aim * (0.01f + 0.99f * random.NextSingle()) * MaxVelocity, spin);
    }

    /// <summary>
    /// The same stroke with every ball laid a <paramref name="share"/> of its radius away, each in a direction drawn from the
    /// seed. Positions are floats: a move below half the spacing of floats where a ball lies leaves it where it was.
    /// </summary>
    /// <param name="moved">How many balls the move did shift.</param>
    public RandomShot Nudged(double share, int seed, out int moved)
    {
        var random = new Random(seed);
        double distance = share * MapFile.BallRadius * BallScale;
        var spots = Level.ball.Select(ball => ball.pos.XY()).ToList();
        // The list fixes the drawn angles: it is read twice below, and a lazy query would draw new
        // ones the second time. The new spots are not tested with IsFree, so balls that touched
        // may now overlap or part slightly.
        var nudged = spots.Select(spot =>
        {
            double angle = 2 * Math.PI * random.NextDouble();
            return new Vector2((float)(spot.X + distance * Math.Cos(angle)), (float)(spot.Y + distance * Math.Sin(angle)));
        }).ToList();
        moved = spots.Zip(nudged).Count(pair => pair.First != pair.Second);
        return this with { Level = Laid(Level, nudged) };
    }

    /// <summary>A new table on which the white ball has just been struck.</summary>
    public HeadlessTable Start()
    {
        var table = new HeadlessTable(Level, BallScale);
        table.Strike(Velocity, Spin, MaxVelocity);
        return table;
    }

    // The balls at the spots, by id from the white ball at 0, on the table's cushions and pockets.
    private static battleConfig Laid(battleConfig table, IEnumerable<Vector2> spots) => new()
    {
        ball = [.. spots.Select((spot, id) => new battleBall { id = id, pos = spot.WithZ(0), radius = MapFile.BallRadius })],
        wall = table.wall,
        pocket = table.pocket,
        safeArea = table.safeArea,
        recoverArea = table.recoverArea,
    };

    /// <summary>
    /// Tries until the drawn count of 2 to 16 is placed, so the table must have room for them.
    /// </summary>
    private static List<Vector2> Scatter(Random random, battleConfig table, float radius, float touchingShare)
    {
        List<Vector2> spots = [];
        for (int count = random.Next(2, 17); spots.Count < count;)
        {
            Vector2 spot = Extent * new Vector2(Signed(random), Signed(random));
            if (random.NextSingle() < touchingShare)
            {
                // Two in three of these go against a ball already laid, the rest against a
                // cushion, as does a first ball. The share counts tries, not balls laid, since a
                // spot that is not free is drawn afresh.
                spot = spots.Count > 0 && random.Next(3) > 0
                    ? spots[random.Next(spots.Count)] + AnyDirection(random) * (2 * radius)
                    : AgainstCushion(random, table, radius);
            }

            if (IsFree(spot, table, radius, spots))
                spots.Add(spot);
        }

        return spots;
    }

    private static List<Vector2> Rack(Random random, battleConfig table, float radius)
    {
        // Rows of one, two, three... balls, each row touching the one before, turned any way.
        int count = random.Next(3, 16);
        Vector2 apex = Extent * 0.7f * new Vector2(Signed(random), Signed(random));
        Vector2 along = AnyDirection(random), across = Planar.Left(along);
        List<Vector2> rack = [];
        for (int row = 0; rack.Count < count; row++)
        {
            // Neighbours in a row are 2 radii apart. The next row lies sqrt(3) radii on and one
            // radius aside, which is sqrt(3 + 1) = 2 radii away, so the rows touch too.
            for (int i = 0; i <= row && rack.Count < count; i++)
                rack.Add(apex + along * (row * radius * MathF.Sqrt(3)) + across * ((2 * i - row) * radius));
        }

        List<Vector2> spots = [];
        while (spots.Count == 0)
        {
            Vector2 white = Extent * new Vector2(Signed(random), Signed(random));
            if (IsFree(white, table, radius, rack))
                spots.Add(white);
        }

        // The filter runs while AddRange adds, so each ball is tested against the white one and
        // the rack balls already kept. Those off the table or at a pocket drop out, leaving a
        // broken rack.
        spots.AddRange(rack.Where(spot => IsFree(spot, table, radius, spots)));
        // With the whole rack dropped, the apex has already failed the test, so AddFree goes on to
        // random spots.
        if (spots.Count < 2)
            AddFree(random, table, radius, spots, apex);
        return spots;
    }

    private static List<Vector2> Clusters(Random random, battleConfig table, float radius)
    {
        List<Vector2> spots = [];
        AddFree(random, table, radius, spots, Extent * new Vector2(Signed(random), Signed(random)));
        // Three heaps of six and the white ball would make 19, hence the check against MostBalls
        // here and in the inner loop.
        for (int heaps = random.Next(1, 4); heaps > 0 && spots.Count < MostBalls; heaps--)
        {
            int first = spots.Count;
            AddFree(random, table, radius, spots, Extent * new Vector2(Signed(random), Signed(random)));
            int size = random.Next(2, 7);
            // Grows from a random ball of this heap only, those from index first on. The limit on
            // tries ends a heap that is hemmed in, which then stays smaller than drawn.
            for (int tries = 0; spots.Count - first < size && spots.Count < MostBalls && tries < 50; tries++)
            {
                var next = spots[random.Next(first, spots.Count)] + AnyDirection(random) * (2 * radius);
                if (IsFree(next, table, radius, spots))
                    spots.Add(next);
            }
        }

        return spots;
    }

    private static List<Vector2> Rails(Random random, battleConfig table, float radius)
    {
        List<Vector2> spots = [];
        for (int count = random.Next(2, 12), tries = 0; spots.Count < count && tries < 500; tries++)
        {
            var spot = AgainstCushion(random, table, radius);
            if (IsFree(spot, table, radius, spots))
                spots.Add(spot);
        }

        // From needs a second ball to aim at, so a layout that ran out of tries is filled up with
        // balls that may lie away from the cushions.
        while (spots.Count < 2)
            AddFree(random, table, radius, spots, Extent * new Vector2(Signed(random), Signed(random)));
        return spots;
    }

    private static void AddFree(Random random, battleConfig table, float radius, List<Vector2> spots, Vector2 first)
    {
        var spot = first;
        while (!IsFree(spot, table, radius, spots))
            spot = Extent * new Vector2(Signed(random), Signed(random));
        spots.Add(spot);
    }

    // Along the cushion that the ball lies against, either way, if it lies against one.
    private static Vector2? AlongCushion(Random random, battleConfig table, Vector2 spot, float radius)
    {
        foreach (var wall in table.wall)
        {
            Vector2 begin = wall.beginPos.XY(), end = wall.endPos.XY();
            // The distance comes back squared, so the reach is squared too; the 0.001 absorbs
            // rounding in spots laid exactly one radius off. In a corner the first wall in the
            // list wins.
            if (GameDefine.getDistanceToBallAndEdge(end, begin, spot, out _, out _) <= (radius + 0.001f) * (radius + 0.001f))
                return Planar.Normalize(end - begin) * (random.Next(2) == 0 ? 1 : -1);
        }

        return null;
    }

    private static Vector2 AgainstCushion(Random random, battleConfig table, float radius)
    {
        battleWall wall = table.wall[random.Next(table.wall.Count)];
        Vector2 begin = wall.beginPos.XY(), end = wall.endPos.XY();
        // Counts on the table lying to the left of each wall from begin to end. A spot on the
        // outer side would have negative clearance and fail IsFree.
        return Planar.Lerp(begin, end, random.NextSingle()) + Planar.Normalize(Planar.Left(end - begin)) * radius;
    }

    /// <summary>
    /// Epsilon lets balls laid at exactly 2 radii, or one radius from a cushion, pass despite
    /// rounding. Off the table the clearance is negative, so that fails as well. Pockets are
    /// stricter: the ball's edge must stay more than Tolerance outside the pocket's circle, so that
    /// no ball starts in one.
    /// </summary>
    private static bool IsFree(Vector2 spot, battleConfig table, float radius, List<Vector2> others) =>
        ShotAudit.CushionClearance(table, spot) >= radius - GameDefine.Epsilon
        && others.TrueForAll(other => Planar.Distance(spot, other) >= 2 * radius - GameDefine.Epsilon)
        && table.pocket.TrueForAll(pocket =>
            Planar.Distance(spot, pocket.pos.XY()) > pocket.radius + radius + GameDefine.Tolerance);

    private static Vector2 AnyDirection(Random random) => Planar.Direction(360 * random.NextSingle());

    private static float Signed(Random random) => 2 * random.NextSingle() - 1;
}

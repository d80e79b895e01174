namespace Plunko.Game.Match;

/// <summary>
/// Loosens and shuffles the rack, so that no two breaks are alike. The order of the draws is a contract between the two
/// games of a match: change it and their tables part.
/// </summary>
public static class BreakRack
{
    private const float MostJitter = 0.005f;
    private const int Swaps = 5;

    // The balls on the rack's two far corners, which must go to different groups.
    private const int CornerA = 5;
    private const int CornerB = 13;

    private static readonly (Vector2 Way, int[] Balls)[] Jitters =
    [
        (-Vector2.UnitX, [1, 9, 4, 13]), (Vector2.UnitX, [12, 3, 15, 5]), (-Vector2.UnitY, [11]), (Vector2.UnitY, [7, 6, 10]),
    ];

    /// <param name="start">All sixteen balls as the level lays them, in its order.</param>
    public static Dictionary<int, Vector2> Lay(IReadOnlyList<(int Id, Vector2 Position)> start, int seed)
    {
        var random = new RackRandom(seed);
        var spots = start.ToDictionary();
        foreach (var (way, balls) in Jitters)
        {
            foreach (int id in balls)
                spots[id] += way * random.Range(0, MostJitter);
        }

        PvpBallShapeRandomSetBall(spots, [.. start.Select(ball => ball.Id).Except([BallGroups.White, BallGroups.Eight])], random);
        return spots;
    }

    private static void PvpBallShapeRandomSetBall(Dictionary<int, Vector2> spots, int[] loose, RackRandom random)
    {
        var (cornerA, cornerB) = (spots[CornerA], spots[CornerB]);
        int solid = random.Range(1, 8);
        int stripe = random.Range(9, 16);
        Vector2[] places = [.. loose.Except([CornerA, CornerB]).Select(id => spots[id])];
        int[] balls = [.. loose.Except([solid, stripe])];
        for (int swap = 0; swap < Swaps; swap++)
        {
            var (a, b) = (random.Range(0, 6), random.Range(7, 12));
            (balls[a], balls[b]) = (balls[b], balls[a]);
        }

        foreach (var (id, place) in balls.Zip(places))
            spots[id] = place;
        (spots[stripe], spots[solid]) = random.Range(0f, 1f) > 0.5f ? (cornerA, cornerB) : (cornerB, cornerA);
    }
}

using Plunko.Game.Battle;

namespace Plunko.Dev.Content;

/// <summary>
/// Finds a line of strokes that clears a level without a miss, into the corner pockets alone. With the balls then numbered
/// in the order they fall, that one line keeps every special rule that a row can bring to the map.
/// </summary>
internal static class Solver
{
    private const int Attempts = 40;
    private const int BlindTries = 4000;

    /// <summary>A stroke must still pot with this many degrees of error, so that the line is no fluke of rounding.</summary>
    private const float Slack = 0.02f;

    private static readonly float[] PowerFactors = [1, 1.4f, 0.85f];

    /// <returns>The strokes, and the ids of the balls in the order they fell on the real table.</returns>
    public static (List<Stroke> Line, List<int> Order) Solve(battleConfig level, Random random)
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var table = new RealTable(level);
            List<Stroke> line = [];
            List<int> order = [];
            while (NextStroke(table, random, isRetry: attempt > 0) is { } stroke)
            {
                var pots = table.Play(stroke.Velocity);
                if (!IsGood(pots))
                    break;

                line.Add(stroke);
                order.AddRange(pots.Select(pot => pot.BallId));
                if (!table.BallsLeft.Any())
                    return (line, order);
            }
        }

        throw new InvalidOperationException($"No winning line for a layout of {level.ball.Count - 1} balls on {level.common}");
    }

    private static Stroke? NextStroke(SimulatedTable table, Random random, bool isRetry)
    {
        var direct =
            from plan in PotPlan.All(table, LevelRules.CornersOnly)
            from factor in PowerFactors
            where !isRetry || random.OneOf(true, false)
            select plan.Stroke with { Power = MathF.Round(MathF.Min(plan.Stroke.Power * factor, 1), 2) };
        var blind = Enumerable.Range(0, BlindTries)
            .Select(_ => new Stroke(random.Next(-1800, 1800) / 10f, random.OneOf(0.5f, 0.7f, 0.9f)));

        foreach (var stroke in direct.Concat(blind))
        {
            if (Pots(stroke, 0) && Pots(stroke, Slack) && Pots(stroke, -Slack))
                return stroke;
        }

        return null;

        bool Pots(Stroke stroke, float error) => IsGood(table.Foresee((stroke with { Angle = stroke.Angle + error }).Velocity));
    }

    private static bool IsGood(List<Pot> pots) =>
        pots.Count > 0 && pots.TrueForAll(pot => pot.BallId != 0 && LevelRules.CornerPockets.Contains(pot.PocketId));
}

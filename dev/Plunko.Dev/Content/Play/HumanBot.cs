using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>Plays a level like a fair human player: it picks a sensible pot and then strikes a little off.</summary>
public sealed class HumanBot(SimulatedTable table, LevelRules rules, Random random)
{
    /// <summary>The bot gives up once it has lost this many hit points.</summary>
    public const int Patience = 12;

    // Standard deviations. The cue is set to a fraction of a degree; the struck ball's short aim line is read less well.
    private const float CueDegrees = 0.15f;
    private const float AimLineDegrees = 3.2f;
    private const float BankDegrees = 1;
    private const float PowerShare = 0.08f;

    private const int PlansConsidered = 3;
    private const int BanksConsidered = 8;

    private const int MissCost = 1;
    private const int FoulCost = 2;

    /// <summary>Plays until the table is clear and tells the fewest hit points with which that play would have won.</summary>
    public int HitPointsNeeded()
    {
        int lost = 0;
        while (lost < Patience)
        {
            var before = table.Balls.Where(ball => !ball.inHole).Select(ball => (ball.id, ball.pos)).ToList();
            var pots = table.Play(Choose().Velocity);
            if (!rules.AllowsAll(pots, before.Select(ball => ball.id)))
            {
                lost += FoulCost + MissCost;
                before.ForEach(ball => table.Place(ball.id, ball.pos));
            }
            else if (!table.BallsLeft.Any())
            {
                break;
            }
            else if (table.White.inHole)
            {
                lost += FoulCost;
                PlaceWhite();
            }
            else if (pots.Count == 0)
            {
                lost += MissCost;
            }
        }

        return lost + 1;
    }

    /// <summary>The next stroke on the table as it stands, error included.</summary>
    public Stroke Choose()
    {
        var plans = PotPlan.All(table, rules);
        if (plans.Count == 0)
            return Spoil(Improvise(), BankDegrees);

        var plan = plans.Take(PlansConsidered).FirstOrDefault(plan => LooksGood(plan.Stroke)) ?? plans[0];
        return Spoil(plan.Stroke, CueDegrees + AimLineDegrees / MathF.Max(plan.Leverage, 1));
    }

    /// <summary>Without a direct pot: a few ideas off the cushions, or else a hard knock at the nearest ball.</summary>
    private Stroke Improvise()
    {
        for (int i = 0; i < BanksConsidered; i++)
        {
            var idea = new Stroke(random.Next(360), 0.8f);
            if (LooksGood(idea))
                return idea;
        }

        var inSight = table.BallsLeft.Where(ball => table.Simulator.ballLineFarToWalls(0, ball.pos));
        return inSight.MinBy(ball => Planar.Distance(ball.pos, table.White.pos)) is { } nearest
            ? Stroke.Along(nearest.pos - table.White.pos, 0.7f)
            : new Stroke(random.Next(360), 0.8f);
    }

    private bool LooksGood(Stroke stroke)
    {
        var pots = table.Foresee(stroke.Velocity);
        return pots.Count > 0 && pots.TrueForAll(pot => pot.BallId != 0)
            && rules.AllowsAll(pots, table.BallsLeft.Select(ball => ball.id));
    }

    /// <summary>Ball in hand: straight behind the easiest ball if there is room, else anywhere free.</summary>
    private void PlaceWhite()
    {
        var simulator = table.Simulator;
        var spot = simulator.selectWhiteBallValidPos(out _);
        while (!simulator.IsInSafeArea(spot, out _) || !simulator.CheckPosIsValid(spot))
            spot = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 2;
        table.Place(0, spot);
    }

    private Stroke Spoil(Stroke stroke, float degrees) =>
        new(stroke.Angle + Error() * degrees, MathF.Min(stroke.Power * (1 + Error() * PowerShare), 1));

    /// <summary>Bell-shaped with a standard deviation of one, from sums alone so that every machine draws the same.</summary>
    private float Error() => 2 * (random.NextSingle() + random.NextSingle() + random.NextSingle()) - 3;
}

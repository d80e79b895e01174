using System.Globalization;
using Plunko.Game.Battle;
using Plunko.Game.Physics;

namespace Plunko.Dev.Content;

/// <summary>
/// Makes the maps that <see cref="CampaignPlan"/> asks for: lays each out, solves it and measures its hit points.
/// </summary>
internal static class CampaignMaker
{
    private const int TrialPlays = 32;
    private const int FirstLevelHp = 5;
    private const int FullTable = 9;
    private const float FairRisk = 2.5f;

    /// <summary>
    /// How far off the stored shot the cue starts on a one-shot level; within five degrees it would already win.
    /// </summary>
    private const float OneShotAimOff = 12;

    /// <summary>
    /// The first aim is given as a point this far ahead: a point close to the white ball would turn the cue round.
    /// </summary>
    private const float AimDistance = 0.5f;

    /// <returns>The first level's map, then the pools'.</returns>
    public static List<CampaignMap> MakeAll()
    {
        // Laid out one after another, since each must differ from those before it; the slow part runs in parallel.
        var composer = new LayoutComposer();
        var rooms = TableShapes.All.ToDictionary(shape => shape, shape => new TableRoom(shape));
        var numbers = new Dictionary<TableShape, int>();
        var drafts = CampaignPlan.PoolSlots().Prepend(CampaignPlan.FirstSlot).Select(slot =>
        {
            int number = numbers[slot.Table] = numbers.GetValueOrDefault(slot.Table) + 1;
            string name = $"{slot.Table.Index}_{(int)slot.Mode:00}_{number:000}";
            return (Slot: slot, Name: name, Level: LayOut(slot, rooms[slot.Table], composer));
        }).ToList();

        var maps = new CampaignMap[drafts.Count];
        Parallel.For(0, maps.Length, i => maps[i] = Finish(drafts[i].Slot, drafts[i].Name, drafts[i].Level));
        return [.. maps];
    }

    private static battleConfig LayOut(MapSlot slot, TableRoom room, LayoutComposer composer)
    {
        var random = new Random(slot.PoolId);
        if (slot == CampaignPlan.FirstSlot && composer.TryAdd(CampaignPlan.FirstLayout))
            return MapFile.Create(slot.Table, CampaignPlan.FirstLayout);
        if (slot.Mode != BattleMode.PoleClear)
            return MapFile.Create(slot.Table, composer.Compose(room, slot.Balls, layout => Suits(slot, room, layout), random));

        while (true)
        {
            var level = TrickShots.TryMake(room, slot.Balls, random);
            if (level != null && FallsInOrder(level) && composer.TryAdd(MapFile.Spots(level)))
                return level;
        }
    }

    /// <summary>
    /// Beginners get balls near the pockets. Only a full table may open without a pot, and then a ball is in sight.
    /// </summary>
    private static bool Suits(MapSlot slot, TableRoom room, Vector2[] layout)
    {
        if (layout.Skip(1).Average(room.DistanceToPocket) > slot.PocketDistance)
            return false;

        var table = new SimulatedTable(MapFile.Staged(MapFile.Create(slot.Table, layout)));
        return slot.Balls >= FullTable
            ? table.BallsLeft.Any(ball => table.Simulator.ballLineFarToWalls(0, ball.pos))
            : PotPlan.All(table, LevelRules.CornersOnly).Exists(plan => plan.Risk < FairRisk);
    }

    /// <summary>Whether the real table plays the stored shot as the simulator did, and in an order that any row allows.</summary>
    private static bool FallsInOrder(battleConfig level) =>
        new RealTable(MapFile.Staged(level)).Play(MapFile.StoredVelocity(level))
            .SequenceEqual(level.ball.Skip(1).Select(ball => new Pot(ball.id, level.ballHitInfoDict![ball.id][^1].id)));

    private static CampaignMap Finish(MapSlot slot, string name, battleConfig level)
    {
        if (slot.Mode == BattleMode.PoleClear)
        {
            var stored = level.hitParams.direction.XY();
            var aim = Planar.RotateDegrees(stored, stored.X > 0 ? OneShotAimOff : -OneShotAimOff);
            return new CampaignMap(slot, name, level, AimText(level, aim), Hp: 1, Line: []);
        }

        var random = new Random(slot.PoolId);
        var staged = MapFile.Staged(level);
        var (line, order) = Solver.Solve(staged, random);
        StoreFirstAim(level, new SimulatedTable(staged));

        // The list keeps its order, which the physics depends on; only the numbers change.
        level.ball = level.ball.ConvertAll(ball => MapFile.Ball(order.IndexOf(ball.id) + 1, ball.pos.XY()));
        int hp = slot == CampaignPlan.FirstSlot ? FirstLevelHp : MeasureHp(staged, CampaignPlan.TierOf(slot.Difficulty), random);
        return new CampaignMap(slot, name, level, AimText(level, level.hitParams.direction.XY()), hp, line);
    }

    /// <summary>
    /// The cue starts on the easiest pot, in a corner if there is one; on a closed cluster, at its nearest ball.
    /// </summary>
    private static void StoreFirstAim(battleConfig level, SimulatedTable table)
    {
        var white = table.White.pos;
        var plan = PotPlan.All(table, LevelRules.CornersOnly).Concat(PotPlan.All(table, LevelRules.None)).FirstOrDefault();
        var target = plan?.Contact ?? table.BallsLeft.MinBy(ball => Planar.Distance(ball.pos, white))!.pos;
        level.hitParams.direction = Tidy.InScene(Planar.Normalize(target - white));
        level.hitParams.hitPoint = Tidy.InScene(target);
        level.hitParams.minSpeed = Tidy.Round((plan?.Stroke.Power ?? 1) * MapFile.CueSpeed);
        level.hitParams.maxSpeed = MapFile.CueSpeed;
    }

    internal static string AimText(battleConfig level, Vector2 direction)
    {
        var point = Tidy.Round(level.ball[0].pos.XY() + direction * AimDistance);
        return string.Create(CultureInfo.InvariantCulture, $"{point.X},{point.Y}");
    }

    /// <summary>The hit points with which the bot's share of wins comes nearest to the tier's.</summary>
    private static int MeasureHp(battleConfig staged, CampaignPlan.Tier tier, Random random)
    {
        var needed = Enumerable.Range(0, TrialPlays)
            .Select(_ => new HumanBot(new SimulatedTable(staged), LevelRules.None, random).HitPointsNeeded())
            .ToList();
        return Enumerable.Range(tier.Hp.Fewest, tier.Hp.Most - tier.Hp.Fewest + 1)
            .MinBy(hp => MathF.Abs(needed.Count(least => least <= hp) - tier.WinRate * TrialPlays));
    }
}

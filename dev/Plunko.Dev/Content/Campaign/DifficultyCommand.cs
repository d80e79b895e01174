/*
 * Lets a bot play the stored pool maps and shows by the exit code whether the pools get harder in
 * turn. Create binds the options to Run, which loads the map of each row, groups the maps by pool
 * and averages their win rates. Only the rates without special rules decide the outcome; the
 * corner and ball-order columns are just printed.
 */
using System.CommandLine;

namespace Plunko.Dev.Content;

/// <summary>"content difficulty": how often <see cref="HumanBot"/> wins the committed pools on the real table world.</summary>
public static class DifficultyCommand
{
    public static Command Create()
    {
        var count = new Option<int>("--count") { Description = "Plays of each map", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command("difficulty", "Measures the win rate of each pool with a human-like bot") { count, seed };
        command.SetAction(parsed =>
            Run(new ContentFiles(Repository.ContentFolder), parsed.GetValue(count), parsed.GetValue(seed)));
        return command;
    }

    private static int Run(ContentFiles files, int plays, int seed)
    {
        // One-shot levels are left out: any stroke near the stored one plays it, so aiming error says nothing there.
        var maps = CampaignRows.ReadPool(files).Select(row => (Row: row, Level: MapFile.Load(files, row.MapCfg)))
            .Where(map => !map.Level.hitParams.isOneShot);

        Console.WriteLine("difficulty  maps  balls    hp    wins  corners only  in order");
        List<double> rates = [];
        // A pool id is difficulty * 1000 + index, so row 3007 falls in pool 3. Groups come in the
        // order of their first rows, and the comparison at the end follows that order.
        foreach (var tier in maps.GroupBy(map => map.Row.Id / 1000))
        {
            rates.Add(WinRate(LevelRules.None));
            Console.WriteLine(
                $"{tier.Key,10} {tier.Count(),5} {tier.Average(map => map.Level.ball.Count - 1),6:F1} " +
                $"{tier.Average(map => map.Row.Hp),5:F1} {rates[^1],7:P0} " +
                $"{WinRate(LevelRules.CornersOnly),13:P0} {WinRate(LevelRules.InOrder),9:P0}");

            double WinRate(LevelRules rules) => tier.AsParallel().Average(map =>
            {
                // A generator for each map keeps the result independent of how the threads share
                // the work: seed 1 and map 3007 give 13007. Every rule set starts from the same
                // seed.
                var random = new Random(unchecked(seed * 10_000 + map.Row.Id));
                return Enumerable.Range(0, plays)
                    .Average(_ => new HumanBot(new RealTable(map.Level), rules, random).HitPointsNeeded() <= map.Row.Hp ? 1 : 0);
            });
        }

        Console.WriteLine($"content difficulty: {string.Join(", ", rates.Select(rate => $"{rate:P0}"))} won");
        // The rates must fall strictly from pool to pool; two equal ones already return 1.
        return rates.Zip(rates.Skip(1)).All(step => step.First > step.Second) ? 0 : 1;
    }
}

using System.Diagnostics;
using Plunko.Dev.Headless;
using Plunko.Game.Framework;

namespace Plunko.Benchmarks;

/// <summary>
/// From asking for a level until its table and its panel are on the screen, for the first level on each table. Then the
/// resident memory, before and after a hundred further entries all over the campaign.
/// </summary>
public sealed class EntryScene : IFrameScene
{
    private const int FurtherEntries = 100;

    public void Run(FrameMeter meter)
    {
        using var game = Arrival.AtMap(meter, levelsPassed: 3);
        var rows = Config.Dungeons.All;
        int[] firsts = [.. rows.DistinctBy(row => row.BattleCfg[..2]).Select(row => Enter(game, row, stay: 1))];
        Console.WriteLine($"level entry, the first on each table: {string.Join(", ", firsts)} ms");

        long before = FrameMeter.ResidentMegabytes;
        int[] further = [.. Enumerable.Range(0, FurtherEntries).Select(i => Enter(game, rows[i * 37 % rows.Count], stay: 0.2))];
        Console.WriteLine($"{FurtherEntries} further entries: median {further.Order().ElementAt(FurtherEntries / 2)} ms, "
            + $"worst {further.Max()} ms; resident {before} MB before, {FrameMeter.ResidentMegabytes} MB after");
    }

    private static int Enter(HeadlessPlunko game, DungeonModel row, double stay)
    {
        var watch = Stopwatch.StartNew();
        game.EnterLevel(row);
        int milliseconds = (int)watch.ElapsedMilliseconds;
        game.Run(stay);
        return milliseconds;
    }
}

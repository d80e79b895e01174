using System.Diagnostics;
using Plunko.Dev.Headless;
using Plunko.Game.Framework;

namespace Plunko.Benchmarks;

/// <summary>
/// From asking for a level until its table and its panel are on the screen, for the first level on each table. Then the
/// resident memory, before and after each of two hundreds of further entries all over the campaign.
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

        // The native heaps of the threads that paint settle during the first hundred, so only the second tells a leak.
        long before = FrameMeter.ResidentMegabytes;
        int[] further = EnterHundred(game, rows, 0);
        long afterFirst = FrameMeter.ResidentMegabytes;
        further = [.. further, .. EnterHundred(game, rows, FurtherEntries)];
        var sorted = further.Order().ToArray();
        Console.WriteLine($"{further.Length} further entries: median {sorted[sorted.Length / 2]} ms, worst {sorted[^1]} ms; "
            + $"resident {before} MB before, {afterFirst} MB after the first {FurtherEntries}, "
            + $"{FrameMeter.ResidentMegabytes} MB after the next {FurtherEntries}; {meter.Memory}");
    }

    // A step prime to the campaign's length, so that two hundreds visit every level once if there are two hundred.
    private static int[] EnterHundred(HeadlessPlunko game, IReadOnlyList<DungeonModel> rows, int from) =>
        [.. Enumerable.Range(from, FurtherEntries).Select(i => Enter(game, rows[i * 37 % rows.Count], stay: 0.2))];

    private static int Enter(HeadlessPlunko game, DungeonModel row, double stay)
    {
        var watch = Stopwatch.StartNew();
        game.EnterLevel(row);
        int milliseconds = (int)watch.ElapsedMilliseconds;
        game.Run(stay);
        return milliseconds;
    }
}

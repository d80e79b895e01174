namespace Plunko.Dev.Content;

/// <summary>
/// No level is played on a map that the player met in the levels just before it, whichever way the difficulty goes.
/// </summary>
public sealed class RepeatCheck : IContentCheck
{
    /// <summary>How many levels back a map must not have been met.</summary>
    public const int Reach = 10;

    public string Name => "repeats";

    public void Check(ContentFiles files, ContentReport report)
    {
        var walks = new Dictionary<string, string[]>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = 2 };
        Parallel.ForEach(CampaignWalk.Paths, options, path =>
        {
            var played = CampaignWalk.Walk(files.Root, path);
            lock (walks)
                walks[path] = played;
        });

        var runs = new Dictionary<string, int>();
        foreach (var path in CampaignWalk.Paths)
        {
            report.Count("difficulty paths");
            runs[path] = Examine(path, walks[path], report);
        }

        Console.WriteLine(string.Join(", ", runs.Select(run => $"{run.Key}: {run.Value}")) + " levels without a repeat");
    }

    /// <returns>The longest run of levels without a repeat.</returns>
    internal static int Examine(string path, string[] played, ContentReport report)
    {
        // The maps met on each level, in the order the levels were reached; a level retried can have met several.
        var levels = new List<(string Level, HashSet<string> Maps)>();
        foreach (var (level, map) in played.Select(play => play.Split(' ')).Select(words => (words[0], words[1])))
        {
            if (levels.Count == 0 || levels[^1].Level != level)
                levels.Add((level, []));
            levels[^1].Maps.Add(map);
        }

        int longest = 0, runStart = 0;
        for (int i = 1; i < levels.Count; i++)
        {
            foreach (var map in levels[i].Maps)
            {
                int earlier = levels.FindLastIndex(i - 1, Math.Min(i, Reach), before => before.Maps.Contains(map));
                if (earlier < 0)
                    continue;

                report.Fail(CampaignRows.PoolTable, $"on the path \"{path}\" level {levels[i].Level} is played on {map}, " +
                    $"which level {levels[earlier].Level} was played on");
                longest = Math.Max(longest, i - runStart);
                runStart = Math.Max(runStart, earlier + 1);
            }
        }

        return Math.Max(longest, levels.Count - runStart);
    }
}

namespace Plunko.Dev.Content;

/// <summary>
/// The recorded winning lines: a map's name and its strokes to a line. A one-shot level's stored shot is its own.
/// </summary>
public static class SolutionFile
{
    public const string Name = "levels/solutions.lines";

    public static Dictionary<string, List<Stroke>> Read(ContentFiles files) =>
        files.ReadText(Name).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .ToDictionary(words => words[0], words => words.Skip(1).Select(Stroke.Parse).ToList());

    internal static void Write(ContentFiles files, IEnumerable<CampaignMap> maps) => files.Write(Name, string.Concat(
        from map in maps
        where map.Line.Count > 0
        orderby map.Slot.PoolId
        select $"{map.Name} {string.Join(' ', map.Line)}\n"));
}

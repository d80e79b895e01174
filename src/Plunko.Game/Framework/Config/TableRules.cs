using Plunko.Game.Battle;

namespace Plunko.Game.Framework;

/// <summary>
/// The rules that the game relies on a table to keep, whoever wrote it. The loader refuses a patched table that breaks
/// one, and the content check holds the shipped tables to them.
/// </summary>
public static class TableRules
{
    /// <summary>Every broken rule of a table, each one line; none for a sound table.</summary>
    /// <param name="hasMap">Whether a level map of that name can be had: shipped, patched or on the asset host.</param>
    public static List<string> FaultsOf<T>(IReadOnlyList<T> rows, Func<string, bool> hasMap) where T : ConfigModel
    {
        var faults = new List<string>();
        if (rows.Count == 0)
            faults.Add("has no rows");
        faults.AddRange(rows.CountBy(row => row.Id).Where(id => id.Value > 1).Select(id => $"has row {id.Key} more than once"));
        foreach (var row in rows)
            faults.AddRange(row.Faults(hasMap).Select(fault => $"row {row.Id} {fault}"));
        return faults;
    }

    /// <summary>A fault for each of the figures that is below zero, which would pay where it should cost.</summary>
    public static IEnumerable<string> Negative(params (string Name, int Value)[] figures) =>
        figures.Where(figure => figure.Value < 0).Select(figure => $"has a negative {figure.Name}");

    /// <summary>A fault for each text that the table is read by as a point "x,y" and is none; an empty one names none.</summary>
    public static IEnumerable<string> NoPoint(params (string Name, string Text)[] points) =>
        points.Where(point => point.Text.Length > 0 && !IsPoint(point.Text))
            .Select(point => $"has a {point.Name} \"{point.Text}\" that is no point");

    /// <summary>A fault for each named map that cannot be had; an empty name names none.</summary>
    public static IEnumerable<string> Missing(Func<string, bool> hasMap, params string[] maps) =>
        maps.Where(map => map.Length > 0 && !hasMap(map)).Select(map => $"names a map \"{map}\" that does not exist");

    /// <summary>The text reads as the point "x,y" that the battle takes it for.</summary>
    public static bool IsPoint(string text)
    {
        try
        {
            var point = GameDefine.stringToV2(text);
            return float.IsFinite(point.X) && float.IsFinite(point.Y);
        }
        catch (FormatException)
        {
            return false;
        }
    }
}

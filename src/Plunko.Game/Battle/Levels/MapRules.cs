using System.Globalization;
using System.Text.Json;
using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>
/// The rules that the table relies on a level map to keep, whoever wrote it. A map from the asset host that breaks one
/// never replaces the copy at hand, a stored one gives way to the shipped map, and the content check holds the shipped
/// maps to them.
/// </summary>
public static class MapRules
{
    private const int WhiteId = 0;

    /// <summary>Every broken rule of a stored map, read as the table reads it and laid on the table file it names.</summary>
    /// <param name="stored">The map as it is stored, scrambled.</param>
    /// <param name="mapName">Names the map in a fault.</param>
    /// <param name="tableText">The text of a table file by its name, null when there is none.</param>
    /// <returns>Each fault in a line; none for a sound map.</returns>
    public static async Task<List<string>> FaultsOf(string stored, string mapName, Func<string, Task<string?>> tableText)
    {
        string json;
        battleConfig level;
        try
        {
            json = FileUtility.ReStrEncryption(stored);
            level = LevelFiles.ParseLevel(json, mapName);
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException)
        {
            return [failure.Message];
        }

        // A ball that no rule places cannot be laid on the table either.
        if (Unbounded(json).Concat(OfBalls(level.ball)).ToList() is [_, ..] faults)
            return faults;

        try
        {
            var table = LevelFiles.ParseTable(await tableText(level.common), level.common);
            return [.. OffTable(level.ball, table)];
        }
        catch (InvalidDataException failure)
        {
            return [failure.Message];
        }
    }

    /// <summary>Every broken rule of a level's balls: one white ball, and each ball one of the game's, once, with a size.</summary>
    public static IEnumerable<string> OfBalls(List<battleBall> balls)
    {
        if (!balls.Exists(ball => ball.id == WhiteId))
            yield return "has no white ball";
        foreach (var id in balls.CountBy(ball => ball.id).Where(id => id.Value > 1))
            yield return $"has ball {id.Key} more than once";
        foreach (var ball in balls.Where(ball => !GameDefine.ballPrefabDict.ContainsKey(ball.id) || !(ball.radius > 0)))
            yield return $"has a ball {ball.id} that is no ball of the game or has no radius";
    }

    /// <summary>
    /// Numbers that a float cannot hold. The reader takes them for infinite rather than refusing them, and the table would
    /// then lay a ball nowhere or strike it without end.
    /// </summary>
    private static List<string> Unbounded(string json)
    {
        using var document = JsonDocument.Parse(json);
        var faults = new List<string>();
        var pending = new Stack<JsonElement>([document.RootElement]);
        while (pending.TryPop(out var element))
        {
            IEnumerable<JsonElement> inner = element.ValueKind switch
            {
                JsonValueKind.Object => element.EnumerateObject().Select(property => property.Value),
                JsonValueKind.Array => element.EnumerateArray(),
                _ => [],
            };
            foreach (var next in inner)
                pending.Push(next);
            if (element.ValueKind == JsonValueKind.Number && !IsFloat(element.GetRawText()))
                faults.Add($"has a number {element.GetRawText()} beyond a float's range");
        }

        return faults;
    }

    private static bool IsFloat(string number) =>
        float.IsFinite((float)double.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture));

    /// <summary>
    /// Balls whose centre lies off the cloth: outside the cushions or inside an island. The area where a ball in hand may be
    /// put down is no measure, as it keeps clear of the cushions and may leave out part of the cloth, where a map may still
    /// lay a ball.
    /// </summary>
    private static IEnumerable<string> OffTable(List<battleBall> balls, battleCommonConfig table) =>
        balls.Where(ball => !IsOnCloth(table.wall, ball.pos.XY())).Select(ball => $"ball {ball.id} lies off its table");

    /// <summary>
    /// The cushions run in closed loops, the outline and any islands, so a ray from a point on the cloth crosses them an odd
    /// number of times. A segment counts when its ends lie on either side of the ray's line, an end on that line counting as below.
    /// </summary>
    private static bool IsOnCloth(List<battleWall> cushions, Vector2 point)
    {
        bool isInside = false;
        foreach (var cushion in cushions)
        {
            Vector2 from = cushion.beginPos.XY(), to = cushion.endPos.XY();
            if ((from.Y > point.Y) != (to.Y > point.Y)
                && point.X < from.X + (point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X))
                isInside = !isInside;
        }

        return isInside;
    }
}

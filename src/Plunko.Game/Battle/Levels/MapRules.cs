using System.Globalization;
using System.Text.Json;
using Plunko.Game.Framework;
using Plunko.Game.Physics;
using Plunko.Game.Tools;
using static System.FormattableString;

namespace Plunko.Game.Battle;

/// <summary>
/// The rules that the table relies on a level map to keep, whoever wrote it. A map from the asset host that breaks one
/// never replaces the copy at hand, a stored one gives way to the shipped map, and the content check holds the shipped
/// maps to them.
/// </summary>
public static class MapRules
{
    private const int WhiteId = 0;

    /// <summary>
    /// A fraction of a ball's size: a map written by another tool may round the game's own ball radius and its scale of 1,
    /// by far less than this.
    /// </summary>
    private const float SizeTolerance = 0.001f;

    /// <summary>
    /// In scene units, how far two balls, or a ball and a cushion, may cut into each other and still count as touching:
    /// the overlap that the table's position correction leaves alone.
    /// </summary>
    private const float Touch = Settings.LinearSlop;

    /// <summary>Every broken rule of a stored map, read as the table reads it and laid on the table file it names.</summary>
    /// <param name="stored">The map as it is stored, scrambled.</param>
    /// <param name="mapName">Names the map in a fault.</param>
    /// <param name="tableText">The text of a table file by its name, null when there is none.</param>
    /// <param name="ballScale">The factor on the map's ball radii where it is played: <see cref="GameDefine.G_fStaticBallScale"/>.</param>
    /// <returns>Each fault in a line; none for a sound map.</returns>
    public static async Task<List<string>> FaultsOf(
        string stored, string mapName, Func<string, Task<string?>> tableText, float ballScale)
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
        if (Unbounded(json).Concat(OfBalls(level.ball)).Concat(OfTableName(level.common, mapName)).ToList() is [_, ..] faults)
            return faults;

        string? tableJson = await tableText(level.common);
        if (TableFileRules.FaultsOf(tableJson, level.common) is [_, ..] tableFaults)
            return tableFaults;

        var table = LevelFiles.ParseTable(tableJson, level.common);
        return [.. OnTable(level.ball, table, ballScale), .. Overlapping(level.ball, ballScale)];
    }

    /// <summary>
    /// Every broken rule of a level's balls: one white ball, and each ball one of the game's, once, of the game's size. The
    /// picture of a ball has that size whatever the map says, and the table plays its radius: a ball of another size is
    /// not where it is seen, is taken by a pocket before a shot, or runs through cushions and never comes to rest.
    /// </summary>
    public static IEnumerable<string> OfBalls(List<battleBall> balls)
    {
        if (!balls.Exists(ball => ball.id == WhiteId))
            yield return "has no white ball";
        foreach (var id in balls.CountBy(ball => ball.id).Where(id => id.Value > 1))
            yield return $"has ball {id.Key} more than once";
        foreach (var ball in balls)
        {
            if (!GameDefine.ballPrefabDict.ContainsKey(ball.id))
                yield return $"has a ball {ball.id} that is no ball of the game";
            else if (!IsNear(ball.radius, BallModels.Radius))
                yield return Invariant($"has a ball {ball.id} of radius {ball.radius}, where the game's are {BallModels.Radius}");
            else if (!IsNear(ball.scale.X, 1) || !IsNear(ball.scale.Y, 1) || !IsNear(ball.scale.Z, 1))
                yield return Invariant($"has a ball {ball.id} drawn at the scale {ball.scale}, not at the size it is played");
        }
    }

    /// <summary>
    /// The table is drawn, on the entry screen and in play, from the file of the index that begins the map's name, and played
    /// on the file that the map names: a map that names another would be played on cushions and pockets that are not the
    /// ones seen, and one whose index has no file would be played on no table at all.
    /// </summary>
    private static IEnumerable<string> OfTableName(string tableName, string mapName)
    {
        string drawn = "common" + LevelName.TableOf(mapName);
        if (tableName != drawn)
            yield return $"names the table file \"{tableName}\", where its name draws \"{drawn}\"";
    }

    /// <summary>
    /// Numbers that a float cannot hold. The reader takes them for infinite rather than refusing them, and the table would
    /// then lay a ball nowhere or strike it without end.
    /// </summary>
    internal static List<string> Unbounded(string json)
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
    /// Balls that the table cannot take as they lie: a centre off the cloth, outside the cushions or inside an island; a
    /// pocket that a ball reaches, which takes it before any shot; a cushion that cuts into a ball, which the table would
    /// push through. The area where a ball in hand may be put down is no measure, as it keeps clear of the cushions and may
    /// leave out part of the cloth, where a map may still lay a ball.
    /// </summary>
    private static IEnumerable<string> OnTable(List<battleBall> balls, battleCommonConfig table, float ballScale)
    {
        foreach (var ball in balls)
        {
            Vector2 centre = ball.pos.XY();
            float radius = ball.radius * ballScale;
            if (!IsOnCloth(table.wall, centre))
                yield return $"ball {ball.id} lies off its table";
            else if (table.pocket.Find(pocket => Planar.Distance(centre, pocket.pos.XY()) <= radius + pocket.radius) is { } near)
                yield return $"ball {ball.id} lies in pocket {near.pocketId}";
            else if (table.wall.Exists(cushion => Reach(cushion, centre) < radius - Touch))
                yield return $"ball {ball.id} lies in a cushion";
        }
    }

    /// <summary>Balls that cut into each other by more than a touch, so that one hides the other.</summary>
    private static IEnumerable<string> Overlapping(List<battleBall> balls, float ballScale) =>
        from pair in balls.SelectMany((ball, i) => balls.Skip(i + 1).Select(other => (A: ball, B: other)))
        where Planar.Distance(pair.A.pos.XY(), pair.B.pos.XY()) < (pair.A.radius + pair.B.radius) * ballScale - Touch
        select $"balls {pair.A.id} and {pair.B.id} lie on each other";

    /// <summary>How far a point is from a cushion.</summary>
    private static float Reach(battleWall cushion, Vector2 point) =>
        MathF.Sqrt(GameDefine.getDistanceToBallAndEdge(cushion.endPos.XY(), cushion.beginPos.XY(), point, out _, out _));

    private static bool IsNear(float size, float expected) => MathF.Abs(size - expected) <= SizeTolerance * expected;

    /// <summary>
    /// The cushions run in closed loops, the outline and any islands, so a ray from a point on the cloth crosses them an odd
    /// number of times. A segment counts when its ends lie on either side of the ray's line, an end on that line counting as below.
    /// </summary>
    internal static bool IsOnCloth(List<battleWall> cushions, Vector2 point)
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

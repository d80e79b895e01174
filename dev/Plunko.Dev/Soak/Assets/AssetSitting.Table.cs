using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Physics;

namespace Plunko.Dev.Soak;

// At the table: what it was opened on, and a shot that pots a goal ball.
public sealed partial class AssetSitting
{
    private const int MostPocketsTried = 2;

    // Rules are shown at the start of some levels.
    private const int MostNotices = 3;

    private void Play(int number)
    {
        Run(1);
        for (int i = 0; i < MostNotices && CanPress("Tips_Ok"); i++)
        {
            Press("Tips_Ok");
            Run(1);
        }

        var table = BattleController.Instance.phyMgr!.sceneConfig;
        var row = DumgeonMgr.Instance.getCurrentDungeon()!;
        var layout = Balls.Layout();
        var atOpen = TableJudge.OfTable(table)
            .Concat(TableJudge.OfBalls(table, layout, GameDefine.G_fStaticBallScale))
            .Concat(table.ball.Where(ball => !layout.ContainsKey(ball.id)).Select(ball => $"ball {ball.id} is off the table before any shot"))
            .Concat(OfRow(row, table, layout))
            .ToList();
        if (Controller.UI.IsPresent(ViewId.RevivalView) || Controller.UI.IsPresent(ViewId.SettlementView))
            atOpen.Add("the level is over before any shot");
        else if (!CanPress("pause"))
            atOpen.Add($"the table has no way out; these can be pressed: {string.Join(", ", Pressables)}");

        atOpen.ForEach(fault => Fault($"level {number} opens on a broken table: {fault}"));
        if (atOpen.Count == 0)
            PotAGoalBall(number, row, table);
    }

    /// <summary>What a level's row asks of its map and table: hit points to play with, and a pocket to pot into.</summary>
    /// <remarks>Goal balls that the map lacks are left out of the goal, as shipped rows rely on.</remarks>
    private static IEnumerable<string> OfRow(DungeonModel row, battleConfig table, Dictionary<int, Vector2> layout)
    {
        if (!(row.Hp > 0))
            yield return $"the level has {row.Hp} hit points";
        if (AllowedPockets(row, table).Count == 0)
            yield return $"none of the goal pockets {string.Join(", ", row.ValidPockets)} is on the table";
        if (!layout.Keys.Any(id => id != 0))
            yield return "there is no ball to pot";
    }

    private static List<int> AllowedPockets(DungeonModel row, battleConfig table)
    {
        var pockets = table.pocket.ConvertAll(pocket => pocket.pocketId);
        return row.ValidPockets.Count > 0 ? [.. row.ValidPockets.Intersect(pockets)] : pockets;
    }

    /// <summary>Lines a goal ball up before a pocket that the level allows and strikes it in; nothing else may lie in the way.</summary>
    private void PotAGoalBall(int number, DungeonModel row, battleConfig table)
    {
        var layout = Balls.Layout();
        var onTable = layout.Keys.Where(id => id != 0).Order().ToList();
        int goal = row.Balls.Intersect(onTable).DefaultIfEmpty(onTable[0]).First();
        var clear = AllowedPockets(row, table).Where(pocket => IsClear(pocket, goal, table, layout)).Take(MostPocketsTried).ToList();
        if (clear.Count == 0)
        {
            Count("no clear pocket to pot into");
            return;
        }

        foreach (int pocket in clear)
        {
            StrikeInto(goal, pocket);
            try
            {
                RunUntilRoundEnd(LongestRoundSeconds);
            }
            catch (TimeoutException)
            {
                Fault($"level {number}: the round of a shot at ball {goal} into pocket {pocket} never ends");
                return;
            }

            bool isPotted = IsPotted(goal);
            var atRest = TableJudge.OfBalls(table, Balls.Layout(), GameDefine.G_fStaticBallScale)
                .Where(fault => !IsPotted(0) || !fault.StartsWith("there is no white ball", StringComparison.Ordinal)).ToList();
            atRest.ForEach(fault => Fault($"level {number}, after a shot: {fault}"));
            if (isPotted || atRest.Count > 0 || !IsAtTable)
            {
                Count(isPotted ? "goal balls potted" : "shots ended otherwise");
                return;
            }
        }

        Fault($"level {number}: ball {goal} lined up before pockets {string.Join(", ", clear)} was potted in neither");
    }

    /// <summary>Whether the spots of the sitter shot lie on the cloth, with no other ball near its line.</summary>
    private bool IsClear(int pocketId, int goal, battleConfig table, Dictionary<int, Vector2> layout)
    {
        var node = BattleController.Instance.phyMgr!.getPocketListener(pocketId)?.Node;
        if (node == null)
            return false;

        float radius = Balls.getWhiteBallListener().ballRadius;
        Vector2 mouth = node.Position.XY(), white = mouth + node.Right.XY() * WhiteFromMouth;
        bool isOnCloth = Shots.ShotAudit.CushionClearance(table, white) > radius
            && Shots.ShotAudit.CushionClearance(table, Planar.Lerp(mouth, white, BallFromMouth / WhiteFromMouth)) > radius;
        return isOnCloth && layout.Where(ball => ball.Key != goal && ball.Key != 0)
            .All(ball => DistanceToSegment(ball.Value, mouth, white) > 3 * radius);
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        Vector2 along = to - from;
        float share = Math.Clamp(Planar.Dot(point - from, along) / Planar.LengthSquared(along), 0, 1);
        return Planar.Distance(point, from + along * share);
    }

    /// <summary>Whether the game holds the changed asset as its own, having read it back through its rules.</summary>
    private bool IsTaken(string asset, string kind)
    {
        if (!Service.Asset.HasPatchUpdate(asset))
            return false;

        string stored = Await(() => Service.Loader.LoadStringAsync(asset, AssetLoadType.LatestLocal))!;

        // A table is held to the rules of its load before it is stored, so one that the load refuses has no place there.
        if (kind == ServedAssets.TableKind)
        {
            Refusals.FindAll(refusal => refusal.Contains(asset, StringComparison.Ordinal))
                .ForEach(refusal => Fault($"the data folder holds a table {asset} that the game refuses: {refusal}"));
            return true;
        }

        if (kind == ServedAssets.TableFileKind)
        {
            try
            {
                var table = LevelFiles.ParseTable(stored, asset);
                var level = new battleConfig();
                level.UseTable(table);
                TableJudge.OfTable(level).ToList().ForEach(fault => Fault($"the data folder holds a table file {asset} that {fault}"));
            }
            catch (InvalidDataException unread)
            {
                Fault($"the data folder holds a table file {asset} that does not read: {unread.Message}");
            }

            return true;
        }

        var refused = Await(() => MapRules.FaultsOf(stored, asset, TableText, GameDefine.G_fStaticBallScaleOriValue));
        refused.ForEach(fault => Fault($"the data folder holds a map {asset} that the game's rules refuse: {fault}"));
        if (refused.Count > 0)
            return true;

        var map = LevelFiles.ParseLevel(FileUtility.ReStrEncryption(stored), asset);
        try
        {
            var onTable = LevelFiles.ParseTable(Await(() => TableText(map.common)), map.common);
            TableJudge.OfMap(map, onTable).ToList().ForEach(fault => Fault($"the data folder holds a map {asset} where {fault}"));
        }
        catch (InvalidDataException unread)
        {
            Fault($"the data folder holds a map {asset} whose table does not read: {unread.Message}");
        }

        return true;
    }

    private static Task<string?> TableText(string name) => Service.Loader.LoadStringAsync(name, AssetLoadType.LatestLocal);
}

using System.Globalization;
using Plunko.Game.Framework;

namespace Plunko.Dev.Content;

/// <summary>The rows of the level table and of the map pool.</summary>
internal static class CampaignRows
{
    public const string LevelTable = "Dungeon_ABDifficult_MapPool";
    public const string PoolTable = "Dungeon_MapPool";

    private const string SceneName = "RoomBall";

    public static IReadOnlyList<DungeonMapPoolModel> ReadPool(ContentFiles files)
    {
        var pool = new ConfigList<DungeonMapPoolModel>(PoolTable);
        pool.Fill(files.ReadText(TableFile.NameOf(PoolTable)));
        return pool.All;
    }

    public static IEnumerable<object> Pool(IEnumerable<CampaignMap> maps) =>
        maps.Where(map => map.Slot != CampaignPlan.FirstSlot)
            .Select(map => new { Id = map.Slot.PoolId, MapCfg = map.Name, MapAimfirst = map.Aimfirst, map.Hp });

    public static IEnumerable<object> Levels(IEnumerable<CampaignMap> maps)
    {
        var bySlot = maps.ToDictionary(map => (map.Slot.Difficulty, map.Slot.Index));
        for (int id = 1; id <= CampaignPlan.Levels; id++)
        {
            var tier = CampaignPlan.Tiers.LastOrDefault(tier => tier.FirstLevel <= id, CampaignPlan.Tiers[0]);
            int index = id - tier.FirstLevel + 1;
            var map = bySlot[(tier.Difficulty, index)];
            yield return Level(id, map, harder: bySlot.GetValueOrDefault((tier.Difficulty + 1, index), map));
        }
    }

    private static object Level(int id, CampaignMap map, CampaignMap harder)
    {
        var rules = CampaignPlan.CornerLevels.Contains(id) ? LevelRules.CornersOnly
            : CampaignPlan.OrderedLevels.Contains(id) ? LevelRules.InOrder
            : LevelRules.None;

        // The row's hit points also serve the harder map, so a one-shot level's single one must not meet a full table.
        if (map.Level.hitParams.isOneShot)
            harder = map;

        return new
        {
            Id = id,
            Name = id.ToString(CultureInfo.InvariantCulture),
            map.Hp,
            BattleCfg = map.Name,
            SceneName,
            Prev = id - 1,
            Next = id == CampaignPlan.Levels ? 0 : id + 1,
            Item1 = 1,
            Item2 = 2,
            Item3 = 3,
            map.Aimfirst,
            BattleCfg_Diffcult = harder.Name,
            Aimfirst_Diffcult = harder.Aimfirst,
            Time = CampaignPlan.TimedLevels.Contains(id) ? CampaignPlan.TimeLimit : 0,
            ValidPockets = string.Join(',', rules.ValidPockets),
            Balls = string.Join(',', rules.Balls),
            FixedOrder = rules.FixedOrder ? 1 : 0,
            FoulGameLose = CampaignPlan.SuddenDeathLevels.Contains(id) ? 1 : 0,
        };
    }
}

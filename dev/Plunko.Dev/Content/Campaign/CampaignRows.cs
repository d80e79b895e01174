using System.Globalization;
using Plunko.Game.Battle;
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

    /// <param name="lesson">The trick-shot lesson, which has a level of its own.</param>
    public static IEnumerable<object> Levels(IEnumerable<CampaignMap> maps, CampaignMap lesson)
    {
        var bySlot = maps.ToDictionary(map => (map.Slot.Difficulty, map.Slot.Index));
        for (int number = 1; number <= CampaignPlan.Levels; number++)
        {
            if (number == LevelIds.NumberOf(GameDefine.trickShotGuideLevel))
            {
                yield return Level(number, lesson, harder: lesson, offersItems: false);
                continue;
            }

            var tier = CampaignPlan.Tiers.LastOrDefault(tier => tier.FirstLevel <= number, CampaignPlan.Tiers[0]);
            int index = number - tier.FirstLevel + 1;
            var map = bySlot[(tier.Difficulty, index)];
            yield return Level(number, map, harder: bySlot.GetValueOrDefault((tier.Difficulty + 1, index), map));
        }
    }

    /// <param name="number">The number that the player sees.</param>
    /// <param name="offersItems">
    /// False for the lesson, whose shot is played for the player: an item bought for it would be gold spent on nothing,
    /// and the hand could take away a ball that the shot is meant to pot.
    /// </param>
    private static object Level(int number, CampaignMap map, CampaignMap harder, bool offersItems = true)
    {
        var rules = CampaignPlan.CornerLevels.Contains(number) ? LevelRules.CornersOnly
            : CampaignPlan.OrderedLevels.Contains(number) ? LevelRules.InOrder
            : LevelRules.None;

        // The row's hit points also serve the harder map, so a one-shot level's single one must not meet a full table.
        if (map.Level.hitParams.isOneShot)
            harder = map;

        return new
        {
            Id = LevelIds.IdOf(number),
            Name = number.ToString(CultureInfo.InvariantCulture),
            map.Hp,
            BattleCfg = map.Name,
            SceneName,
            Prev = number == 1 ? 0 : LevelIds.IdOf(number - 1),
            Next = number == CampaignPlan.Levels ? 0 : LevelIds.IdOf(number + 1),
            Item1 = offersItems ? 1 : 0,
            Item2 = offersItems ? 2 : 0,
            Item3 = offersItems ? 3 : 0,
            map.Aimfirst,
            BattleCfg_Diffcult = harder.Name,
            Aimfirst_Diffcult = harder.Aimfirst,
            Time = CampaignPlan.TimedLevels.Contains(number) ? CampaignPlan.TimeLimit : 0,
            ValidPockets = string.Join(',', rules.ValidPockets),
            Balls = string.Join(',', rules.Balls),
            FixedOrder = rules.FixedOrder ? 1 : 0,
            FoulGameLose = CampaignPlan.SuddenDeathLevels.Contains(number) ? 1 : 0,
        };
    }
}

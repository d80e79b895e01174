using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

// Which map a level is played with: the next unused one from the pool of the current difficulty.
public sealed partial class GameUIMgr
{
    private const int PoolIdStride = 1000;
    private const int FirstAssignedDungeon = LevelIds.Origin + 2;
    private const int HardestMapsBeforeFreeze = 50;
    private const int passOffsetShowDungeons = 20;

    private readonly HashSet<int> _usedUpPools = [];
    private Dictionary<int, int> _poolSizes = [];

    /// <summary>The place of the first unused map in a difficulty's pool, from 1.</summary>
    public int GetIdxFromDifficultLv(int level) => Prefs.GetInt(PreferenceKeys.PveDifficultIdx(level), 1);

    public int GetMapPoolIdFromCur(int level)
    {
        var poolId = level * PoolIdStride + GetIdxFromDifficultLv(level);
        Log.Info($"GetMapPoolIdFromCur  {poolId}");
        return poolId;
    }

    /// <summary>The highest level that the campaign map shows.</summary>
    public int GetPveListEndDungeonId()
    {
        var mapsLeft = PoolSize(Hardest) - GetIdxFromDifficultLv(Hardest);

        // Never below 0, or the level the player has reached would drop off the map.
        var ahead = G_bNeverChangeMapPoolDiffcult ? Math.Clamp(mapsLeft, 0, passOffsetShowDungeons) : passOffsetShowDungeons;
        // Added in 64 bits: a file may hold any level up to the greatest that the field takes.
        long end = (long)Math.Max(DataBase.Dungeon.LastOpenedDungeonId, LevelIds.Origin) + ahead;
        return (int)Math.Min(end, int.MaxValue);
    }

    public void RefreshMapPoolNum()
    {
        _poolSizes = Config.DungeonMapPool.All.CountBy(row => row.Id / PoolIdStride).ToDictionary();
        InitMapPoolLvClear();
    }

    /// <summary>Marks the difficulties whose maps have all been handed out.</summary>
    private void InitMapPoolLvClear()
    {
        _usedUpPools.Clear();
        _usedUpPools.UnionWith(Enumerable.Range(Easiest, Hardest - Easiest + 1).Where(level => GetIdxFromDifficultLv(level) > PoolSize(level)));
    }

    /// <summary>Writes the stored assignments into freshly loaded level rows.</summary>
    public void RebuildDungeonCfg()
    {
        if (!G_bIsUseMapPoolDifficult)
            return;

        // The lesson is never given a map, so restoring steps over it rather than stopping there. So it does over a second
        // level without one: a save from before the first level's win handed it a map holds maps from the third on.
        for (var id = FirstAssignedDungeon; id <= LevelIds.IdOf(Config.Dungeons.Count); id++)
        {
            bool isHeld = Prefs.HasKey(PreferenceKeys.MapPool(id));
            if (id == GameDefine.trickShotGuideLevel || (!isHeld && id == FirstAssignedDungeon))
                continue;
            if (!isHeld)
                break;
            TryApplyMap(id, Prefs.GetInt(PreferenceKeys.MapPool(id)));
        }
    }

    private int PoolSize(int level) => _poolSizes.GetValueOrDefault(level);

    private void AssignFollowingLevel(int poolId)
    {
        if (!G_bIsPlayLastOpenDungeon || DumgeonMgr.Instance.getCurrentDungeon() is not { Next: >= FirstAssignedDungeon and var next })
            return;

        // The trick-shot lesson is played on its own map whatever the difficulty.
        if (next == GameDefine.trickShotGuideLevel)
            return;

        // A retry keeps the following level's map while the difficulty stands. Handing it the entry at the index, as
        // once, left that entry unused, so that the level after it was given the same map again.
        var held = Prefs.GetInt(PreferenceKeys.MapPool(next));
        if (held != 0 && held / PoolIdStride == poolId / PoolIdStride)
            return;

        SelfAddIdxCurDifficultLv();
        SetDungonMapPoolId(next, poolId);
    }

    /// <summary>Uses up one map of the current pool.</summary>
    private void SelfAddIdxCurDifficultLv()
    {
        var level = G_iCurPveDifficultLv;
        var index = GetIdxFromDifficultLv(level) + 1;
        if (level == Hardest && index > HardestMapsBeforeFreeze)
        {
            G_bNeverChangeMapPoolDiffcult = true;
            Prefs.SetInt(PreferenceKeys.NeverChangeMapPoolDiffcult, 1);
        }

        if (index > PoolSize(level))
        {
            _usedUpPools.Add(level);
            index = PoolSize(level) + 1;
            UpgradePveDifficult();
        }

        Prefs.SetInt(PreferenceKeys.PveDifficultIdx(level), index);
    }

    private static void SetDungonMapPoolId(int dungeonId, int mapPoolId)
    {
        // An id without a row changes no map. It is still stored where the level has none, as restoring stops at a gap.
        var key = PreferenceKeys.MapPool(dungeonId);
        if (TryApplyMap(dungeonId, mapPoolId) || !Prefs.HasKey(key))
            Prefs.SetInt(key, mapPoolId);
    }

    private static bool TryApplyMap(int dungeonId, int mapPoolId)
    {
        if (Config.DungeonMapPool.Get(mapPoolId) is not { } map || Config.Dungeons.Get(dungeonId) is not { } level)
            return false;

        (level.BattleCfg, level.Aimfirst, level.Hp) = (map.MapCfg, map.MapAimfirst, map.Hp);
        return true;
    }
}

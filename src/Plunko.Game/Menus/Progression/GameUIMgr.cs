using System.Globalization;
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The campaign history that the player tables do not hold: difficulty, player group, daily counts and gift.</summary>
public sealed partial class GameUIMgr : MsgBase
{
    private const int DailyGiftGold = 1500;
    private const int DailyGiftItems = 5;
    private const int GiftNotTaken = -1;
    private const int SkilledAbility = 2;

    private static readonly TimeSpan SettledAfter = TimeSpan.FromDays(2);

    // Install times count from here on the local clock.
    private static readonly DateTime StampEpoch = new(1970, 1, 1, 8, 0, 0);

    private GameUIMgr()
    {
        Init();
        Config.Dungeons.Reloaded += RebuildDungeonCfg;
        Config.DungeonMapPool.Reloaded += RebuildDungeonCfg;
        Config.DungeonMapPool.Reloaded += RefreshMapPoolNum;
    }

    public static GameUIMgr Instance => field ??= new GameUIMgr();

    public static bool G_bIsPlayerFirstTimeRun { get; set; }

    /// <summary>While set, level rows are parsed with their harder map.</summary>
    public static bool G_bIsUserPlayDiffcult { get; set; }

    /// <summary>The shots played so far in the running campaign level.</summary>
    public static int G_PveBattleShotId { get; set; }

    /// <summary>What <see cref="DailyGiveVipGift"/> hands out.</summary>
    public static IEnumerable<Reward> DailyGift =>
        ItemId.BattleItems.Select(itemId => new Reward(itemId, DailyGiftItems)).Prepend(new Reward(ItemId.Gold, DailyGiftGold));

    private static long NowStamp => (long)(Clock.LocalNow - StampEpoch).TotalMilliseconds;

    public void InitPlayerAbility() => G_bIsUserPlayDiffcult = false;

    /// <summary>The map pools have taken over from the measured ability, so whatever is reported means the normal maps.</summary>
    public void SetPlayerAbility(int ability) => G_bIsUserPlayDiffcult = false;

    public void InitPlayerGroup()
    {
        if (!Prefs.HasKey(PreferenceKeys.PlayerGroup))
        {
            var isVeteran = DataBase.Dungeon.GetDungeonState(PlayerGroup.VeteranLevel, out var state) && state.IsPass;
            SetPlayerGroup(isVeteran ? PlayerGroup.Veteran : PlayerGroup.New);
        }

        InitPlayerInstallTime();
        RefreshPlayerInstallDays();
    }

    public void InitPlayerInstallTime()
    {
        if (!Prefs.HasKey(PreferenceKeys.PlayerInstallTime))
            Prefs.SetString(PreferenceKeys.PlayerInstallTime, NowStamp.ToString(CultureInfo.InvariantCulture));
    }

    public void RefreshPlayerInstallDays()
    {
        if (!long.TryParse(Prefs.GetString(PreferenceKeys.PlayerInstallTime), CultureInfo.InvariantCulture, out var installed))
            return;

        // Negative when the clock was put back, which must not count as a long time.
        var elapsedMs = NowStamp - installed;
        Log.Info($"pass    {elapsedMs / TimeSpan.MillisecondsPerSecond}");
        if (elapsedMs >= SettledAfter.TotalMilliseconds)
            SetPlayerGroup(PlayerGroup.Settled);
    }

    public int GetPlayerGroup() => Prefs.GetInt(PreferenceKeys.PlayerGroup, PlayerGroup.New);

    public void SetPlayerGroup(int group)
    {
        if (group <= Prefs.GetInt(PreferenceKeys.PlayerGroup))
            return;

        Prefs.SetInt(PreferenceKeys.PlayerGroup, group);
        Log.Info($"SetPlayerGroup  {group}");
    }

    public string GetTodayFinishedPveStr() => PreferenceKeys.TodayFinishPveTime(Clock.LocalNow);

    /// <summary>The campaign levels won today.</summary>
    public int GetTodayFinishedPveTime() => Prefs.GetInt(GetTodayFinishedPveStr());

    public void SetTodayFinishedPveTime(int count) => Prefs.SetInt(GetTodayFinishedPveStr(), count);

    public string GetPrefsDailyVipStr() => PreferenceKeys.VipDailyGift(Clock.LocalNow);

    public bool IsFinishedGetDailyVipGift() => Prefs.GetInt(GetPrefsDailyVipStr(), GiftNotTaken) != GiftNotTaken;

    public void GetVipGiveReward() => DailyGiveVipGift();

    /// <summary>Hands out today's gift, unless it has been taken.</summary>
    public void DailyGiveVipGift()
    {
        if (IsFinishedGetDailyVipGift())
            return;

        DataBase.User.AddGold(DailyGiftGold);
        foreach (var itemId in ItemId.BattleItems)
            DataBase.Bag.AddItem(itemId, DailyGiftItems);
        Prefs.SetInt(GetPrefsDailyVipStr(), 1);
        Controller.UI.Open(ViewId.ResourceView, new ResourceVM(ResourceType.Gold)).Forget();
    }

    /// <summary>The way to the next campaign chest, in percent; 0 when no chest is left.</summary>
    public int GetDungeonChestProgress()
    {
        var lastOpened = DataBase.Dungeon.LastOpenedDungeonId;
        if (MainPanelVM.GetNextDungeonChest(lastOpened) is not { } chest)
            return 0;

        var interval = RemoteConfig.GetInt(RemoteKey.DungeonChestInterval);
        var start = Math.Max(chest.Id - 1, 0) * interval;

        // A pass counts only once the map has shown it.
        var passed = Math.Max(LevelIds.NumberOf(lastOpened) - 1, 0) - (MainPanelController.CurrentPassedDungeon != 0 ? 1 : 0);
        return (int)((float)(passed - start) / (chest.Id * interval - start) * 100);
    }
}

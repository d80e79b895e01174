using System.Globalization;
using Plunko.Game.Menus;
using static System.FormattableString;

namespace Plunko.Game.Framework;

/// <summary>
/// Chooses the push topics of this device. Topics end in its offset from UTC, so that each zone is reached by day.
/// </summary>
public sealed class NotifyTopicMgr
{
    private const string LastLoginTopicKey = "PVE_Notify_LastLoginTopic";
    private const string NewPlayers = "NewAddUser";
    private const string ActivePlayers = "OldActiveUser";

    private static readonly string[] NewCohorts = ["NAU_NoPassLv10", "NAU_NoPassLv20", "NAU_PassedLv20"];

    private static readonly (string Topic, Func<bool> Applies)[] ActiveCohorts =
    [
        ("OAU_NoPassedLv20", () => LevelReached <= 20),
        ("OAU_PassedLv50", () => LevelReached >= 50),
        ("OAU_GetMoreCue", () => CueUtils.GetCountCueNum() <= 4),
        ("OAU_Need5ToUpgradeCue", () => CueUtils.IsCueNeedLessNumUpgrade(5)),
        ("OAU_CanBuyCue", CueUtils.IsCueGoldEnough),
        ("OAU_MoreGameUnlockBox", () => GameUIMgr.Instance.GetDungeonChestProgress() > 50),
        ("OAU_UpThreeUnlockSCue", () => CueUtils.GetCountCueNum() > 2),
        ("OAU_CanUseItem", () => ItemId.BattleItems.Any(id => DataBase.Bag.AmountOf(id) >= 1)),
    ];

    // The number the player sees, which the cohorts are named by.
    private static int LevelReached => LevelIds.NumberOf(DataBase.Dungeon.LastOpenedDungeonId);

    // Fixed for the run: a cohort must be left under the name it was joined by, even after the clocks have changed.
    private readonly string _cohortZone = GetGmtStr();

    public static NotifyTopicMgr Instance => field ??= new NotifyTopicMgr();

    private static bool IsNewPlayer => GameUIMgr.Instance.GetPlayerGroup() == PlayerGroup.New;

    /// <summary>The offset from UTC as topics carry it: "_plus8", "_minus5".</summary>
    public static string GetGmtStr()
    {
        var hours = int.Parse(NativeUtils.GetStrGmtFunc(), CultureInfo.InvariantCulture);
        return Invariant($"{(hours < 0 ? "_minus" : "_plus")}{Math.Abs(hours)}");
    }

    public void ResetNotify()
    {
        if (Prefs.GetString(LastLoginTopicKey) is { Length: > 0 } previous)
            NativeUtils.UnsubscribeFromTopic(previous);

        var zone = GetGmtStr();
        var loginTopic = Invariant($"OLU_day{zone}_{Clock.LocalNow:yyyyMMdd}");
        Prefs.SetString(LastLoginTopicKey, loginTopic);
        NativeUtils.SubscribeToTopic(loginTopic);
        NativeUtils.SubscribeToTopic("Normal_daily" + zone);
        CheckNotifyList1();
        CheckNotifyList2();
    }

    /// <summary>Records the hour of the first run.</summary>
    public void SubscribeNewUserTopicUTC()
    {
        var topic = Invariant($"NewUser_DayHour_{Clock.UtcNow:yyyyMMddHH}");
        Log.Info(topic);
        NativeUtils.SubscribeToTopic(topic);
    }

    /// <summary>The indexes of the active-player cohorts that the player fits.</summary>
    public List<int> GetList2CanDoIndex() =>
        [.. Enumerable.Range(0, ActiveCohorts.Length).Where(i => ActiveCohorts[i].Applies())];

    private void CheckNotifyList1()
    {
        ClearNotify1();
        if (IsNewPlayer)
            Join(NewPlayers, NewCohorts[LevelReached switch { <= 10 => 0, <= 20 => 1, _ => 2 }]);
    }

    private void CheckNotifyList2()
    {
        Leave([ActivePlayers, .. ActiveCohorts.Select(cohort => cohort.Topic)]);
        if (!IsNewPlayer && GetList2CanDoIndex() is { Count: > 0 } fitting)
            Join(ActivePlayers, ActiveCohorts[fitting[Rng.Range(0, fitting.Count)]].Topic);
    }

    private void ClearNotify1() => Leave([NewPlayers, .. NewCohorts]);

    private void Join(params string[] topics) =>
        Array.ForEach(topics, topic => NativeUtils.SubscribeToTopic(topic + _cohortZone));

    private void Leave(string[] topics) => Array.ForEach(topics, topic => NativeUtils.UnsubscribeFromTopic(topic + _cohortZone));
}

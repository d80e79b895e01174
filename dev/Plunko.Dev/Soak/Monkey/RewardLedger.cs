using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Soak;

/// <summary>
/// Holds every payment against its cause: gold comes only with a reported reward, and a reward only once for what earned it.
/// </summary>
/// <param name="paid">The rewards that a player gets once, kept across restarts of the game.</param>
public sealed class RewardLedger(HashSet<string> paid)
{
    private const string AdGold = AnalyticsEvent.Vexil_RewardAdReward + "_" + AdPlacement.GoldViewRewardAd;

    private static readonly string[] GoldRewards =
    [
        AdGold, AnalyticsEvent.Vexil_DungeonFinished, AnalyticsEvent.Vexil_ResultAdReward, AnalyticsEvent.Vexil_Review,
        AnalyticsEvent.Vexil_RewardDungeonChest, AnalyticsEvent.Vexil_RewardPvpChest, AnalyticsEvent.Vexil_PVP_PlayerWinMoney,
    ];

    // What has been earned and not yet used.
    private readonly Dictionary<string, int> claims = [];
    private int goldPayments;
    private int slotChests;

    private static int FullSlots =>
        Enumerable.Range(0, Constants.PvpChestSlots).Count(slot => DataBase.Chest.TryGetPvpChest(slot, out _));

    public void Watch()
    {
        // A match that is resumed had its stake taken before the restart.
        (claims["stake"], slotChests) = (Game.Match.PvpNetMsgMgr.IsNeedCheckReconnect() ? 1 : 0, FullSlots);
        EventBus.Subscribe<UserProp, int, int>(BusEventName.UserPropChanged, (prop, _, change) =>
            goldPayments += prop == UserProp.Gold && change > 0 ? 1 : 0);
    }

    /// <summary>Books what has happened since the last call, and yields how many rewards there were.</summary>
    /// <exception cref="InvalidOperationException">Something was paid that was not owed.</exception>
    public int Settle(List<RecordedEvent> events, int adsShown)
    {
        claims["advertisement"] = claims.GetValueOrDefault("advertisement") + adsShown;
        events.ForEach(Book);
        int rewards = events.Count(sent => GoldRewards.Contains(sent.Name)) + (IsGiftNew() ? 1 : 0);
        Demand(goldPayments <= rewards, $"gold came {goldPayments} times for {rewards} rewards");
        int opened = events.Count(sent => sent.Name == AnalyticsEvent.Vexil_RewardPvpChest);
        Demand(opened <= slotChests && (opened == 0 || FullSlots <= slotChests - opened + 1), "a slot's chest was opened twice");
        Demand(DataBase.Bag.GetCues().All(cue => DataBase.Bag.AmountOf(cue) <= 1), "a cue was handed out twice");
        Demand(DataBase.User.Star == Config.Dungeons.All.Sum(StarsOf), "stars were counted twice");
        (goldPayments, slotChests) = (0, FullSlots);
        return rewards;
    }

    private static int StarsOf(DungeonModel level) => DataBase.Dungeon.GetDungeonState(level.Id, out var state) ? state.Stars : 0;

    private static void Demand(bool isSound, string fault)
    {
        if (!isSound)
            throw new InvalidOperationException($"Paid without cause: {fault}");
    }

    // Any day's, because the date may have changed since it was taken.
    private bool IsGiftNew() => new[] { Clock.LocalNow, Clock.LocalNow.AddDays(-1) }
        .Select(PreferenceKeys.VipDailyGift).Any(key => Prefs.HasKey(key) && paid.Add(key));

    private void Book(RecordedEvent sent)
    {
        switch (sent.Name)
        {
            case AnalyticsEvent.Vexil_EnterDungeon:
                claims["entry"] = 1;
                break;
            case AnalyticsEvent.Vexil_DungeonFinished:
                Use("entry");
                claims["win"] = 1;
                break;
            case AnalyticsEvent.Vexil_ResultAdReward:
                Use("win");
                Use("advertisement");
                break;
            case AdGold or AnalyticsEvent.Vexil_DungeonAdRewardItem or AnalyticsEvent.Vexil_BattleRevived:
                Use("advertisement");
                break;
            case AnalyticsEvent.Vexil_PVP_PlayerConsumeMoney:
                claims["stake"] = 1;
                break;
            case AnalyticsEvent.Vexil_PVP_PlayerWinMoney:
                Use("stake");
                break;
            case AnalyticsEvent.Vexil_RewardDungeonChest:
                Demand(paid.Add($"chest {sent["ChestId"]}"), "a campaign chest came twice");
                break;
            case AnalyticsEvent.Vexil_Review:
                Demand(paid.Add("rating"), "the rating was paid twice");
                break;
        }
    }

    private void Use(string claim) =>
        Demand((claims[claim] = claims.GetValueOrDefault(claim) - 1) >= 0, $"one {claim} was rewarded twice");
}

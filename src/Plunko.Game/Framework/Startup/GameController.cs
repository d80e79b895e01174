using Plunko.Game.Menus;

namespace Plunko.Game.Framework;

/// <summary>The game-wide reactions that belong to no screen: analytics with the player's totals, and the red dots.</summary>
public sealed class GameController
{
    private static bool isDirty;

    public GameController()
    {
        EventBus.Subscribe<int, int, int>(BusEventName.BagItemChanged, OnBagItemChanged);
        EventBus.Subscribe<UserProp, int, int>(BusEventName.UserPropChanged, OnUserPropChanged);
        EventBus.Subscribe(BusEventName.CueLvUpgraded, MarkRedDotsDirty);
        EventBus.Subscribe(BusEventName.CueClickStateChanged, MarkRedDotsDirty);
    }

    /// <summary>Sends an analytics event with the parameters added since the last one.</summary>
    public static void LogEvent(string eventName)
    {
        NativeUtils.AddEventParams("TotalStar", DataBase.User.Star);
        NativeUtils.AddEventParams("TotalGold", DataBase.User.Gold);
        NativeUtils.LogEvent(eventName);
    }

    /// <summary>Adds the parameters and sends the event.</summary>
    public static void LogEvent(string eventName, params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        foreach (var (key, value) in parameters)
            NativeUtils.AddEventParams(key, value);
        LogEvent(eventName);
    }

    /// <summary>Sends an advertisement event, whose name ends in its placement.</summary>
    public static void LogAdEvent(string eventName, string adPlaceId) => LogEvent($"{eventName}_{adPlaceId}");

    /// <summary>Announces the red dots if something has changed since they were last announced.</summary>
    public static void CalculateCueRedDot()
    {
        if (!isDirty)
            return;

        isDirty = false;
        var (goldCues, fragmentCues) = CueUtils.CueHasRedDot();
        EventBus.Send(BusEventName.CueRedDotState, goldCues, fragmentCues);
    }

    public static void AddUserExp(int exp)
    {
        if (exp <= 0)
            return;

        int total = DataBase.User.Exp + exp;
        int level = Config.Exps.All.FirstOrDefault(row => row.Exp > total)?.Id - 1 ?? 0;
        DataBase.User.SetLv(level == 0 ? Config.Exps.Count : level);
        DataBase.User.AddExp(exp);
    }

    private static void OnBagItemChanged(int itemId, int totalAmount, int amount)
    {
        if (itemId >= ItemId.FirstFragment)
            MarkRedDotsDirty();
        if (amount == 0)
            return;

        string eventName = amount > 0 ? AnalyticsEvent.Vexil_BagItemAdd : AnalyticsEvent.Vexil_BagItemSub;
        LogEvent(eventName, ("ItemId", itemId), ("TotalAmount", totalAmount), ("Amount", amount));
    }

    private static void OnUserPropChanged(UserProp prop, int totalAmount, int amount)
    {
        if (prop == UserProp.Gold)
            MarkRedDotsDirty();
    }

    // Put off to a timer, so that a burst of changes is worked out once.
    private static void MarkRedDotsDirty()
    {
        isDirty = true;
        TimerMgr.Instance.AddTimer(0, _ => CalculateCueRedDot());
    }
}

using System.Globalization;
using System.Text.Json;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Game.Hud;

/// <summary>Decides after which wins an interstitial advertisement is due.</summary>
public static class ResultInterstitial
{
    public const string CountKey = "ResultShowedCount";

    /// <summary>The interval for a player who has not yet won enough levels today.</summary>
    private const int Seldom = 99;

    public static void TryShowInterAd(IAdListener listener)
    {
        GameUIMgr.Instance.SetTodayFinishedPveTime(GameUIMgr.Instance.GetTodayFinishedPveTime() + 1);
        int count = Service.Storage.Default.Load(CountKey, 0) + 1;
        int days = (int)Math.Ceiling((Clock.UtcNow - DataBase.User.RegTime).TotalDays);
        string schedule = RemoteConfig.GetString(RemoteKey.ResultInterAdInterval_ByLv);
        if (count >= GetResultInterAdInterval(schedule, days, GameUIMgr.Instance.GetTodayFinishedPveTime()))
        {
            GameController.LogAdEvent(AnalyticsEvent.Vexil_InterAdWillShow, AdPlacement.ResultInterAd);
            AdPlayer.ShowInterstitialAd(AdPlacement.ResultInterAd, listener);
            count = 0;
        }

        Service.Storage.Default.Save(CountKey, count);
    }

    /// <param name="schedule">From which day on a rule holds, to the rule: <c>{"2": "least wins today,interval"}</c>.</param>
    public static int GetResultInterAdInterval(string schedule, int days, int winsToday)
    {
        var rules =
            from entry in Parse(schedule)
            let day = Number(entry.Key)
            where days > 0 && day <= days
            orderby day descending
            select entry.Value?.Split(',').Select(Number).ToArray();
        return rules.FirstOrDefault(rule => rule is [not null, not null]) is [{ } leastWins, { } interval]
            ? winsToday < leastWins ? Seldom : interval
            : 0;
    }

    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;

    // A slip in a remote setting must not cost the player the win that is being booked.
    private static Dictionary<string, string?> Parse(string schedule)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(schedule) ?? [];
        }
        catch (JsonException failure)
        {
            Log.Warning($"ResultInterstitial, the schedule does not parse: {failure.Message}");
            return [];
        }
    }
}

/*
 * Names the match's preference keys and wraps some of them in typed properties. These cache
 * nothing, so a value survives a restart and is read afresh each time. InBat and InAiBat belong
 * together: a resume checks the first for a match under way, then the second for its kind, and
 * both are reset when the match is given up.
 */
namespace Plunko.Game.Match;

/// <summary>The match's keys in the preference store.</summary>
public static class MatchPrefs
{
    public const string InBatKey = "PVP_InBat";
    public const string InAiBatKey = "PVP_InAiBat";
    public const string RecordInfoKey = "PVP_BatRecordInfo";
    public const string RecordTimesKey = "PVP_BatRecordTimes";
    public const string CurRoomIdKey = "PVP_CurRoomId";
    public const string CurMatchIdKey = "PVP_CurMatchId";
    public const string OpponentsKey = "PVP_Opponents";
    public const string LevelListMaxKey = "PVP_LevelListMax";
    public const string EloKey = "PVP_PlayerELO";
    public const string TotalPlayKey = "PVP_BatTotalPlay";
    public const string TotalWinKey = "PVP_BatTotalWin";

    private const float FirstElo = 1000;

    /// <summary>How far the match under way has come. It survives the process, which is what makes a resume possible.</summary>
    public static MatchProgress InBat
    {
        get => (MatchProgress)Prefs.GetInt(InBatKey);
        set => Prefs.SetInt(InBatKey, (int)value);
    }

    /// <summary>The match under way is against the robot.</summary>
    public static bool InAiBat
    {
        get => Prefs.GetInt(InAiBatKey) != 0;
        set => Prefs.SetInt(InAiBatKey, value ? 1 : 0);
    }

    /// <summary>The highest stake level unlocked.</summary>
    public static int LevelListMax
    {
        get => Prefs.GetInt(LevelListMaxKey, 1);
        set => Prefs.SetInt(LevelListMaxKey, value);
    }

    /// <summary>
    /// The player's rating, which reads as 1000 until one is stored.
    /// </summary>
    public static float Elo
    {
        get => Prefs.GetFloat(EloKey, FirstElo);
        set => Prefs.SetFloat(EloKey, value);
    }

    /// <summary>Today's run of wins, which a loss ends.</summary>
    public static string DayWinKey => FormattableString.Invariant($"PVP_BatDayWin_{Clock.LocalNow:yyMMdd}");

    /// <summary>
    /// Two wins, a loss and a win on one day add 4 played and 3 won, and leave a run of 1.
    /// </summary>
    internal static void CountMatch(bool isWin)
    {
        Prefs.SetInt(TotalPlayKey, Prefs.GetInt(TotalPlayKey) + 1);
        Prefs.SetInt(TotalWinKey, Prefs.GetInt(TotalWinKey) + (isWin ? 1 : 0));
        Prefs.SetInt(DayWinKey, isWin ? Prefs.GetInt(DayWinKey) + 1 : 0);
    }

    /// <summary>
    /// Writes back what it reads: a stored value stays as it is, and a missing one is stored at its
    /// default.
    /// </summary>
    internal static void SeedStatisticsDefaults()
    {
        Prefs.SetFloat(EloKey, Elo);
        foreach (string key in new[] { TotalPlayKey, TotalWinKey, DayWinKey, InBatKey, InAiBatKey })
            Prefs.SetInt(key, Prefs.GetInt(key));
        foreach (string key in new[] { RecordInfoKey, RecordTimesKey })
            Prefs.SetString(key, Prefs.GetString(key));
    }

    /// <summary>
    /// Writes only where a key is missing, so the unlocked level and the ids of a match under way
    /// are kept.
    /// </summary>
    internal static void SeedNetworkDefaults()
    {
        if (!Prefs.HasKey(LevelListMaxKey))
            LevelListMax = 1;
        foreach (string key in new[] { CurMatchIdKey, CurRoomIdKey }.Where(key => !Prefs.HasKey(key)))
            Prefs.SetString(key, "");
    }
}

using static System.FormattableString;

namespace Plunko.Game.Menus;

/// <summary>The keys under which <see cref="GameUIMgr"/> keeps the campaign's history in the preferences.</summary>
public static class PreferenceKeys
{
    /// <summary>Only its presence counts.</summary>
    public const string IsUseMapPoolDifficult = "PrefIsUseMapPoolDifficult";

    public const string NeverChangeMapPoolDiffcult = "PrefNeverChangeMapPoolDiffcult";
    public const string CurPveDifficultLv = "CurPveDifficult_Lv";
    public const string PveContinueWinNum = "PveContinueWin_Num";
    public const string PveContinueLoseNum = "PveContinueLose_Num";
    public const string GamePlayIndex = "PVE_GamePlayIndex";
    public const string MapPoolLvPlayIdx = "PVE_MapPoolLvPlayIdx";
    public const string PlayerAbility = "PVE_PlayerAbility";
    public const string PlayerGroup = "PVE_PlayerGroup";
    public const string PlayerInstallTime = "PVE_PlayerInstallTime";

    /// <summary>Holds the place of the first unused map in a difficulty's pool.</summary>
    public static string PveDifficultIdx(int level) => Invariant($"PveDifficultIdx_{level}");

    /// <summary>Holds the id of the pool row that a campaign level was given.</summary>
    public static string MapPool(int dungeonId) => Invariant($"MapPool_{dungeonId}");

    public static string GamePlayResult(int playIndex) => Invariant($"PVE_GamePlayResult_{playIndex}");

    public static string TodayFinishPveTime(DateTime day) => Invariant($"Pve_TodayFinishPveTime_{day:yyMMdd}");

    public static string VipDailyGift(DateTime day) => Invariant($"Game_VipDailyGift_{day:yyMMdd}");
}

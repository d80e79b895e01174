/*
 * Moves the campaign difficulty up or down after each reported play. The caller first saves the
 * result under G_iPveGamePlayIdx, then calls OnPveGameWin or OnPveGameLose, which update the
 * streaks, test the thresholds read by Init, assign a map to the following level and advance the
 * play number last. Streaks, difficulty and counters are kept in Prefs, and the pools marked as
 * used up decide which difficulties a change steps over.
 */
using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

// When the difficulty rises and falls, judged by the results of the latest plays.
public sealed partial class GameUIMgr
{
    private const int Easiest = (int)MapPoolDiffcultLv.LV1_Min;
    private const int Hardest = (int)MapPoolDiffcultLv.LV4_Max;

    /// <summary>
    /// Each pair raises the difficulty once that many plays have been reported at it and their goal
    /// rate reaches the given one. One pair is enough.
    /// </summary>
    private (int Plays, float GoalRate)[] _raiseWindows = [];
    private int _mapPoolUpConWinNum;
    private int _mapPoolDownLossCnt;
    private float _mapPoolDownGoalBRate;

    /// <summary>
    /// While this is off, reported plays change neither the streaks, the difficulty nor the play
    /// number.
    /// </summary>
    public static bool G_bIsUseMapPoolDifficult { get; set; } = true;

    /// <summary>The difficulty is frozen at its hardest.</summary>
    public static bool G_bNeverChangeMapPoolDiffcult { get; set; }

    public static int G_iCurPveDifficultLv { get; set; } = Easiest;

    /// <summary>The number of the running play, from 1; its result is stored under it.</summary>
    public static int G_iPveGamePlayIdx { get; set; } = 1;

    /// <summary>The plays reported since the difficulty was last raised or lowered.</summary>
    public static int G_iMapPLevelPlayIdx { get; set; } = 1;

    /// <summary>
    /// Only a play of the last opened level assigns a map to the following one, and only there can
    /// a win lower the difficulty.
    /// </summary>
    public static bool G_bIsPlayLastOpenDungeon { get; set; }

    private static int AllComboStreak
    {
        get => Prefs.GetInt(PreferenceKeys.PveContinueWinNum);
        set => Prefs.SetInt(PreferenceKeys.PveContinueWinNum, value);
    }

    /// <summary>
    /// A win clears it but a lowering does not, so past the threshold each further loss lowers the
    /// difficulty again.
    /// </summary>
    private static int LossStreak
    {
        get => Prefs.GetInt(PreferenceKeys.PveContinueLoseNum);
        set => Prefs.SetInt(PreferenceKeys.PveContinueLoseNum, value);
    }

    public void Init()
    {
        _raiseWindows =
        [
            (RemoteConfig.GetInt(RemoteKey.MapPoolUpGoalACnt), (float)RemoteConfig.GetDouble(RemoteKey.MapPoolUpGoalARate)),
            (RemoteConfig.GetInt(RemoteKey.MapPoolUpGoalBCnt), (float)RemoteConfig.GetDouble(RemoteKey.MapPoolUpGoalBRate)),
            (RemoteConfig.GetInt(RemoteKey.MapPoolUpGoalCCnt), (float)RemoteConfig.GetDouble(RemoteKey.MapPoolUpGoalCRate)),
        ];
        _mapPoolUpConWinNum = RemoteConfig.GetInt(RemoteKey.MapPoolUpConWinNum);
        _mapPoolDownLossCnt = RemoteConfig.GetInt(RemoteKey.MapPoolDownLoseCnt);
        _mapPoolDownGoalBRate = (float)RemoteConfig.GetDouble(RemoteKey.MapPoolDownGoalBRate);
        G_bNeverChangeMapPoolDiffcult = Prefs.GetInt(PreferenceKeys.NeverChangeMapPoolDiffcult) == 1;
    }

    public void InitPveGamePlayIndex()
    {
        G_iPveGamePlayIdx = Prefs.GetInt(PreferenceKeys.GamePlayIndex, 1);
        G_iMapPLevelPlayIdx = Prefs.GetInt(PreferenceKeys.MapPoolLvPlayIdx);
    }

    public void InitIsUseMapPoolDifficult()
    {
        // The key's presence decides, whatever its value. Without it the measured ability chooses
        // between the normal and the harder maps.
        G_bIsUseMapPoolDifficult = Prefs.HasKey(PreferenceKeys.IsUseMapPoolDifficult);
        if (!G_bIsUseMapPoolDifficult)
            G_bIsUserPlayDiffcult = Prefs.GetInt(PreferenceKeys.PlayerAbility) == SkilledAbility;
    }

    public void InitPveDifficult()
    {
        G_iCurPveDifficultLv = Prefs.GetInt(PreferenceKeys.CurPveDifficultLv, Easiest);
        // Written back so that the key exists after the first run.
        Prefs.SetInt(PreferenceKeys.CurPveDifficultLv, G_iCurPveDifficultLv);
    }

    /// <param name="result">The text of a <see cref="PlayResult"/>.</param>
    public void SavePlayResultWithIdx(int idx, string result) => Prefs.SetString(PreferenceKeys.GamePlayResult(idx), result);

    public string GetPlayResultWithIdx(int idx) => Prefs.GetString(PreferenceKeys.GamePlayResult(idx));

    /// <summary>Reports a won play, whose result has been saved under <see cref="G_iPveGamePlayIdx"/>.</summary>
    public void OnPveGameWin(bool isAllCombo, int star)
    {
        if (!G_bIsUseMapPoolDifficult)
            return;

        // Counted before the checks, which compare this number with the length of each window.
        SetMapPoolLvPlayIdx(G_iMapPLevelPlayIdx + 1);
        LossStreak = 0;
        AllComboStreak = isAllCombo ? AllComboStreak + 1 : 0;

        var isUp = GetIsNeedToUpgradeDiff();
        // A win with a poor goal rate can lower the difficulty too, but the raise goes first when
        // both apply, as isUp alone sets the direction.
        if (isUp || (G_bIsPlayLastOpenDungeon && GetIsNeedToReduceDiff()))
        {
            ChangePveDiffOnGameEnd(isUp);
            // Otherwise the next all-combo win would raise the difficulty again on the same
            // streak.
            AllComboStreak = 0;
        }
        else
        {
            AssignFollowingLevel(GetMapPoolIdFromCur(G_iCurPveDifficultLv));
        }

        // Has to come last, since the checks above read this play's result under the present
        // number.
        SelfAddPveGamePlayIdx();
    }

    /// <summary>Reports a lost play, whose result has been saved under <see cref="G_iPveGamePlayIdx"/>.</summary>
    public void OnPveGameLose()
    {
        if (!G_bIsUseMapPoolDifficult)
            return;

        SetMapPoolLvPlayIdx(G_iMapPLevelPlayIdx + 1);
        AllComboStreak = 0;
        LossStreak++;

        if (GetIsNeedToReduceDiff())
            ChangePveDiffOnGameEnd(isUp: false);
        else
            AssignFollowingLevel(GetMapPoolIdFromCur(G_iCurPveDifficultLv));
        SelfAddPveGamePlayIdx();
    }

    /// <summary>Balls potted per hundred rounds over the last plays, the running one included, rounded down.</summary>
    public float GetGoalRateWithNearNum(int n)
    {
        var plays = LatestPlays(n);
        var rounds = plays.Sum(play => play.Rounds);
        // Totals are divided, so long plays weigh more: 3 balls in 3 rounds and 1 in 7 give 400 /
        // 10 = 40, not the mean of the two rates. No rounds give 0 instead of a division by zero.
        return rounds == 0 ? 0 : plays.Sum(play => play.Potted) * 100 / rounds;
    }

    /// <summary>
    /// Each play weighs the same here, and DefaultIfEmpty gives 0 where Average would throw for
    /// want of plays.
    /// </summary>
    public float GetCombRateWithNearNum(int n) => LatestPlays(n).Select(play => play.ComboRate).DefaultIfEmpty().Average();

    /// <summary>
    /// The streak is enough by itself. The windows wait for their full number of plays since the
    /// last change, so that results from another difficulty do not count, and the very first play
    /// is left out.
    /// </summary>
    public bool GetIsNeedToUpgradeDiff() =>
        AllComboStreak >= _mapPoolUpConWinNum
        || (G_iPveGamePlayIdx > 1 && _raiseWindows.Any(window =>
            G_iMapPLevelPlayIdx >= window.Plays && GetGoalRateWithNearNum(window.Plays) >= window.GoalRate));

    /// <summary>
    /// The rate is that of the running play alone, unlike the longer windows for a raise.
    /// </summary>
    public bool GetIsNeedToReduceDiff() =>
        LossStreak >= _mapPoolDownLossCnt || (G_iPveGamePlayIdx > 1 && GetGoalRateWithNearNum(1) <= _mapPoolDownGoalBRate);

    /// <summary>
    /// Newest first, and never before play 1: asked for 5 at play 3, it reads 3, 2 and 1. Results
    /// that parse to null are dropped, so the list can be shorter than asked.
    /// </summary>
    private List<PlayResult> LatestPlays(int n) =>
    [
        .. Enumerable.Range(0, Math.Max(Math.Min(n, G_iPveGamePlayIdx), 0))
            .Select(back => PlayResult.Parse(GetPlayResultWithIdx(G_iPveGamePlayIdx - back)))
            .OfType<PlayResult>(),
    ];

    private void ChangePveDiffOnGameEnd(bool isUp)
    {
        if (G_bNeverChangeMapPoolDiffcult)
            G_iCurPveDifficultLv = Hardest;
        else if (isUp)
            UpgradePveDifficult();
        else
            ReducePveDifficult();

        // Read after the change, so that the following level gets a map of the new difficulty.
        var poolId = GetMapPoolIdFromCur(G_iCurPveDifficultLv);
        Log.Info($"ChangePveDiffOnGameEnd   {poolId}");
        AssignFollowingLevel(poolId);
    }

    /// <summary>Steps over pools that are used up; the hardest is taken even then.</summary>
    private void UpgradePveDifficult()
    {
        // Also reached when a pool runs out of maps; that pool has been marked by then.
        var level = Math.Min(G_iCurPveDifficultLv + 1, Hardest);
        while (level < Hardest && _usedUpPools.Contains(level))
            level++;
        SetDifficulty(level);
    }

    /// <summary>Steps over pools that are used up, and stays when all easier ones are.</summary>
    private void ReducePveDifficult()
    {
        var level = G_iCurPveDifficultLv - 1;
        while (level >= Easiest && _usedUpPools.Contains(level))
            level--;
        // Staying still goes through SetDifficulty, so the count of plays restarts although the
        // level is the same.
        SetDifficulty(level >= Easiest ? level : Math.Max(G_iCurPveDifficultLv, Easiest));
    }

    private static void SetDifficulty(int level)
    {
        G_iCurPveDifficultLv = level;
        Prefs.SetInt(PreferenceKeys.CurPveDifficultLv, level);
        // Restarting the count makes the raise windows wait for plays at the new difficulty.
        SetMapPoolLvPlayIdx(0);
    }

    private static void SetMapPoolLvPlayIdx(int idx)
    {
        G_iMapPLevelPlayIdx = idx;
        Prefs.SetInt(PreferenceKeys.MapPoolLvPlayIdx, idx);
        Log.Info($"SetMapPoolLvPlayIdx  {idx}");
    }

    private static void SelfAddPveGamePlayIdx() => Prefs.SetInt(PreferenceKeys.GamePlayIndex, ++G_iPveGamePlayIdx);
}

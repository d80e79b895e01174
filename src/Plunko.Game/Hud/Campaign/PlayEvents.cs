/*
 * Turns the record of the current play into analytics events. LogStanding and
 * LogDungeonFinishedEvent assemble their own parameters from the shared groups Totals and Feats,
 * and both send through Log, which puts the level and the play's id in front. The figures are read
 * at the moment of the call, so the play's record must be up to date, and still the current one,
 * before an event is logged.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Game.Hud;

/// <summary>The analytics events about one play of a level.</summary>
public static class PlayEvents
{
    /// <summary>
    /// Looked up afresh on each access, so nothing here holds on to a finished play.
    /// </summary>
    private static DungeonPlayData Play => DumgeonMgr.Instance.CurrentDungeonData;

    /// <summary>Sends an event whose first parameters name the level and the play.</summary>
    public static void Log(string eventName, DungeonModel level, params ReadOnlySpan<(string, object?)> parameters) =>
        GameController.LogEvent(
            eventName, [("DungeonId", level.Id), ("DungeonMapName", level.BattleCfg), ("UUID", Play.Uuid), .. parameters]);

    /// <summary>Sends an event about a loss or a revival, with how the play stands.</summary>
    public static void LogStanding(string eventName, DungeonModel level) =>
        Log(eventName, level, [.. Totals(), ("TotalScore", Play.TotalScore), ("CurrentScore", Play.CurrentScore), .. Feats()]);

    public static void LogDeathEvent(DungeonModel level) => LogStanding(AnalyticsEvent.Vexil_BattleDied, level);

    /// <summary>
    /// CurrentStar is the best result so far, not this win's: a stored 3 and a win worth 1 give an
    /// AddedStar of 0 and a CurrentStar of 3. The gain comes from LevelRewards.SaveDungeonState,
    /// which may already have moved the last opened level on to the next one.
    /// </summary>
    public static void LogDungeonFinishedEvent(DungeonModel level, bool isAllCombo, LevelGain gain, int rewardGold) =>
        Log(AnalyticsEvent.Vexil_DungeonFinished, level,
        [
            ("LastOpenedDungeon", DataBase.Dungeon.LastOpenedDungeonId), .. Totals(), .. Feats(),
            ("InitialPickBall", Play.InitialPickBall),
            ("IsAllCombo", isAllCombo ? 1 : 0), ("IsFirstAllCombo", gain.IsFirstAllCombo ? 1 : 0),
            ("LastStar", gain.LastStar), ("CurrentStar", gain.LastStar + gain.AddedStar),
            ("IsFirstPass", gain is { LastStar: 0, AddedStar: > 0 }), ("RewardGold", rewardGold),
        ]);

    private static (string, object?)[] Totals() =>
    [
        ("TotalBall", Play.TotalBall), ("PocketedBall", Play.PocketedBall),
        ("TotalHp", Play.TotalHp), ("CurrentHp", Play.CurrentHp),
    ];

    /// <summary>
    /// Shared by the standing and the finish events, so a parameter added here appears in both.
    /// </summary>
    private static (string, object?)[] Feats() =>
    [
        ("MaxCombo", Play.MaxCombo), ("OneRoundMaxPocketed", Play.OneRoundMaxPocketed),
        ("WhiteBallPocketedNum", Play.WhiteBallPocketedNum), ("RoundCount", Play.RoundCount),
        ("ItemAddedHp", Play.ItemAddedHp), ("UsedAimLine", Play.UsedAimLine), ("HandRemovedBall", Play.HandRemovedBall),
    ];
}

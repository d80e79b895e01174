/*
 * Plays the campaign in order, one case per level, on a data folder that a player keeps from the
 * first level to the last. Run cuts the cases into careers and each career into days, and hands a
 * day to Sit through Isolation. Sit starts a bot on the folder, goes on from the levels already
 * passed and returns how many are passed by its end. The days must run in order, since each one
 * builds on the last.
 */
using Plunko.Dev.Content;
using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Soak;

/// <summary>A new player goes through the guide and the campaign, some levels a day. A case is one level.</summary>
public sealed class CampaignSoak : ISoak
{
    private const int LevelsPerDay = 20;

    public string Name => "campaign";
    public string Description => "From a fresh install through the guide and every level, by the pointer alone: no error";
    public int DefaultCount => CampaignPlan.Levels;
    public bool IsSequence => true;

    public void Run(IReadOnlyList<SoakCase> cases, SoakReport report)
    {
        foreach (var career in cases.Chunk(CampaignPlan.Levels))
        {
            using var folder = new TemporaryFolder();
            foreach (var (day, levels) in career.Chunk(LevelsPerDay).Index())
            {
                // The goal counts from the career's start, not the day's: day 2 with 20 levels
                // gives 2 * 20 + 20 = 60.
                int goal = day * LevelsPerDay + levels.Length;
                var (passed, fault) = Isolation.Run(Sit, (folder.Path, levels[0].Seed, day, goal, report.Counts));
                if (fault == null)
                    continue;

                // The number passed is also the index of the level that failed: with 37 passed,
                // career[37] is level 38. The cap covers a fault that comes after the last level.
                report.Fail(career[Math.Min(passed, career.Length - 1)], fault);
                break;
            }
        }
    }

    private static (int Passed, string? Fault) Sit(
        (string Folder, int Seed, int Day, int Goal, SortedDictionary<string, long> Counts) sitting)
    {
        using var bot = CampaignBot.Start(sitting.Folder, sitting.Seed, sitting.Day);
        string? fault = null;
        try
        {
            for (int level = CampaignBot.LevelsPassed + 1; level <= sitting.Goal; level++)
            {
                bot.PlayUntil(() => CampaignBot.LevelsPassed >= level && bot.IsBetweenLevels);
                DemandChests(level);
                if (level <= 10 || level % 10 == 0)
                    Console.WriteLine(Standing(level));
            }
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
        {
            bot.TakeFailures();
            fault = $"{bot.Whereabouts}: {failure.Message}";
        }

        foreach (var (name, amount) in bot.Counts)
            sitting.Counts[name] = sitting.Counts.GetValueOrDefault(name) + amount;
        return (CampaignBot.LevelsPassed, fault);
    }

    private static void DemandChests(int levelsPassed)
    {
        // A win replayed from its result screen is shown on the map, chest and all, only when the player gets there.
        int shown = levelsPassed - (MainPanelController.CurrentPassedDungeon != 0 ? 1 : 0);
        // With an interval of 5 and 10 levels passed, 2 chests are due, but only 9 / 5 = 1 while
        // the last win is unshown. With none due the range is empty and the check passes.
        int due = shown / RemoteConfig.GetInt(RemoteKey.DungeonChestInterval);
        if (!Enumerable.Range(1, due).All(DataBase.User.IsDungeonChestRewarded))
            throw new InvalidOperationException($"Not all of {due} chests were handed out");
    }

    private static string Standing(int level) =>
        $"level {level,3}: difficulty {GameUIMgr.G_iCurPveDifficultLv}, {DataBase.User.Gold,6} gold, "
        + $"{DataBase.User.Star,3} stars, player level {DataBase.User.Lv,2}, {DataBase.Bag.GetCues().Count(),2} cues, "
        + $"playing with {Config.Items.Get(DataBase.User.UsingCueId)?.Name}";
}

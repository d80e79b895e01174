/*
 * Starts the game twice on a copy of an old data folder and compares a one-line description of the
 * player's state after each start. The constructor copies the stored files into a temporary
 * folder, which both isolated runs share. The first description is checked against fixed text, the
 * second only against the first.
 */
using Plunko.Dev;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Tests;

/// <summary>A data folder written by the version that numbered the campaign's levels from 1.</summary>
public sealed class OldSaveTests : IDisposable
{
    private static readonly string Written = Path.Combine(Repository.Root, "tests", "Plunko.Tests", "Framework", "Saves", "numbered-from-one");

    private readonly TemporaryFolder data = new();

    public OldSaveTests()
    {
        // The game writes to its data folder, so it gets a copy and the stored files stay as they
        // were for the next run.
        foreach (var file in Directory.GetFiles(Written))
            File.Copy(file, Path.Combine(data.Path, Path.GetFileName(file)));
    }

    public void Dispose() => data.Dispose();

    [GameFact]
    public void ItsProgressKeepsItsMeaningThroughTwoStarts()
    {
        // Twelve levels won, two with a loss before, at the first and second difficulty, with two chests taken.
        string first = Isolation.Run(static folder => Describe(folder), data.Path);
        // This start reads what the first one left behind, so a renumbering applied twice would
        // shift the levels again and show up as a difference.
        string second = Isolation.Run(static folder => Describe(folder), data.Path);

        Assert.Equal(
            "reached 10013, won 12, crowns 10001 10002 10005 10006, stars 34 of 34, chests 1 2 at 40%; "
            + "difficulty 1, next maps 6 7, played 15 with 10012,6,10,0.67 last; "
            + "level 10013 on 04_03_001 from 1006, level 10012 on 05_03_004 from 2006, the lesson on 10_00_001",
            first);
        Assert.Equal(first, second);
    }

    private static string Describe(string folder)
    {
        using var game = TestGame.Blank(new HeadlessOptions { DataFolder = folder });
        var states = DataBase.Dungeon.Record.States;
        // Level 13 is now 10013, so no state may remain under a bare number, and the map pool
        // entry for 13 must be gone too.
        Assert.All(states.Keys, id => Assert.True(LevelIds.IsCampaign(id)));
        Assert.False(Prefs.HasKey(PreferenceKeys.MapPool(13)));

        var won = states.Where(state => state.Value.IsPass).Select(state => state.Key).Order().ToList();
        var crowned = won.Where(id => states[id].IsAllCombo);
        var store = GameUIMgr.Instance;
        // Stars are given twice, summed over the levels and as the user's own total, so that a
        // mismatch between the two records shows. Play results count from zero: with 15 games
        // played, the last one is at index 14.
        return string.Join(
            "; ",
            $"reached {DataBase.Dungeon.LastOpenedDungeonId}, won {won.Count}, crowns {string.Join(' ', crowned)}, "
            + $"stars {states.Values.Sum(state => state.Stars)} of {DataBase.User.Star}, "
            + $"chests {string.Join(' ', DataBase.User.Record.RewardedDungeonChest)} at {store.GetDungeonChestProgress()}%",
            $"difficulty {GameUIMgr.G_iCurPveDifficultLv}, next maps {store.GetIdxFromDifficultLv(1)} {store.GetIdxFromDifficultLv(2)}, "
            + $"played {GameUIMgr.G_iPveGamePlayIdx} with {store.GetPlayResultWithIdx(GameUIMgr.G_iPveGamePlayIdx - 1)} last",
            $"{Map(LevelIds.IdOf(13))}, {Map(LevelIds.IdOf(12))}, "
            + $"the lesson on {Config.Dungeons.Get(Game.Battle.GameDefine.trickShotGuideLevel)!.BattleCfg}");

        // The map pool is looked up under the new level id, which proves that the stored choice
        // moved along with the level.
        static string Map(int id) =>
            $"level {id} on {Config.Dungeons.Get(id)!.BattleCfg} from {Prefs.GetInt(PreferenceKeys.MapPool(id))}";
    }
}

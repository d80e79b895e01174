using System.Globalization;
using Plunko.Dev.Headless;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Menus;

namespace Plunko.Dev.Content;

/// <summary>
/// Follows the campaign as a player meets it: one kind of player from level 1 on, through the game's own progression
/// store, which chooses every following level's map from the results. Each walk has a game of its own.
/// </summary>
internal static class CampaignWalk
{
    /// <summary>Enough for the slowest player to reach the end, who loses every other play.</summary>
    private const int MostPlays = 1000;

    private const int Rounds = 100;

    /// <summary>The kinds of player, by the results of their plays, as <see cref="Letter"/> reads them.</summary>
    public static readonly string[] Paths =
    [
        "raised", "good", "steady", "lowered", "struggling", "frozen at 4", "switched off", "switched off, skilled",
        "replaying", .. Enumerable.Range(1, 6).Select(seed => $"mixed {seed}"),
    ];

    /// <returns>For each play in order, the level and the map it was played on: "10003 00_03_001".</returns>
    public static string[] Walk(string contentFolder, string path) => Isolation.Run(Play, new[] { contentFolder, path });

    private static string[] Play(string[] arguments)
    {
        var (contentFolder, path) = (arguments[0], arguments[1]);
        using var game = new HeadlessGame(options: new HeadlessOptions { ContentFolder = contentFolder });
        List<string> played = [];
        game.Do(() =>
        {
            RecordingDevice.Install();
            Service.Initialize();
            Controller.Initialize();
            DataBase.Initialize();
            DataBase.Load();
            if (!path.StartsWith("switched off", StringComparison.Ordinal))
                Prefs.SetInt(PreferenceKeys.IsUseMapPoolDifficult, 1);
            if (path.EndsWith("skilled", StringComparison.Ordinal))
                Prefs.SetInt(PreferenceKeys.PlayerAbility, 2);

            // As the start-up does, but with the difficult-player flag known before the rows are read.
            var store = GameUIMgr.Instance;
            store.InitPlayerGroup();
            store.InitPveGamePlayIndex();
            store.InitIsUseMapPoolDifficult();
        });
        if (!game.Await(Config.Initialize))
            throw new InvalidDataException("the configuration tables do not load");

        game.Do(() =>
        {
            var store = GameUIMgr.Instance;
            store.InitPveDifficult();
            store.RebuildDungeonCfg();
            store.RefreshMapPoolNum();

            var random = new Random(path.StartsWith("mixed", StringComparison.Ordinal) ? int.Parse(path[6..], CultureInfo.InvariantCulture) : 0);
            var level = Config.Dungeons.Get(LevelIds.First);
            for (int play = 0; play < MostPlays && level != null; play++)
            {
                char result = Letter(path, play, random);
                if (result is Replayed or ReplayedAndLost)
                {
                    // A level passed before, played again from the map, moves the difficulty but gives no level its map.
                    if (Config.Dungeons.Get(level.Id - 3) is { } passed)
                        Report(passed, result == Replayed ? 'a' : 'L', isReplay: true);
                    continue;
                }

                played.Add($"{level.Id} {level.BattleCfg}");
                level = Report(level, result);
            }
        });
        return [.. played];
    }

    /// <summary>A level passed before, won all-combo or lost, between two plays of the furthest level.</summary>
    private const char Replayed = 'R', ReplayedAndLost = 'r';

    /// <summary>A result: all-combo (a), good (g), middling (m) or poor (p) wins, or a loss (L).</summary>
    private static char Letter(string path, int play, Random random) => path switch
    {
        "raised" => 'a',
        "good" => 'g',
        "steady" or "switched off" or "switched off, skilled" => 'm',
        "lowered" => "Lp"[play % 2],
        "struggling" => "LLm"[play % 3],
        "frozen at 4" => GameUIMgr.G_bNeverChangeMapPoolDiffcult ? "Lpmga"[play % 5] : 'a',
        "replaying" => "LrmRRRaLgrp"[play % 11],
        _ => "aaggmmmppLL"[random.Next(11)],
    };

    /// <returns>The level played next: the following one after a win, the same after a loss.</returns>
    private static DungeonModel? Report(DungeonModel level, char result, bool isReplay = false)
    {
        var store = GameUIMgr.Instance;
        DumgeonMgr.Instance.SetDungeonConfig(level);
        GameUIMgr.G_bIsPlayLastOpenDungeon = DataBase.Dungeon.IsLastOpened(level.Id);
        int potted = result switch { 'a' => 100, 'g' => 85, 'm' => 65, 'p' => 43, _ => 30 };
        store.SavePlayResultWithIdx(GameUIMgr.G_iPveGamePlayIdx, new PlayResult(level.Id, potted, Rounds, 0).ToString());
        if (result == 'L')
        {
            store.OnPveGameLose();
            return level;
        }

        store.OnPveGameWin(isAllCombo: result == 'a', star: 1);
        if (isReplay)
            return null;

        DataBase.Dungeon.SetLastOpenedDungeonId(level.Next);
        return Config.Dungeons.Get(level.Next);
    }
}

using Plunko.Dev.Headless;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Menus;

namespace Plunko.Dev.Soak;

/// <summary>
/// One start of the game on a player's data folder, with the asset host or without it, that opens levels as a player does and
/// judges what they are played on and what was stored.
/// </summary>
public sealed partial class AssetSitting : HeadlessPlunko
{
    /// <summary>How long a player waits for a table or a word after pressing Play, in seconds of game time.</summary>
    private const double LongestEntrySeconds = 20;

    private const double LongestRoundSeconds = 60;

    private const double GlanceSeconds = 0.2;

    private readonly List<string> faults = [];

    private AssetSitting(string folder, string? host, int seed)
        : base(new HeadlessOptions { DataFolder = folder, Seed = seed },
            new GameConfig { AssetUrl = host == null ? null : new Uri(host) })
    {
    }

    public Dictionary<string, long> Counts { get; } = [];

    /// <summary>The errors logged, in which the game says why it refused a file.</summary>
    private List<string> Refusals { get; } = [];

    /// <summary>Starts the game, opens each level and judges it, and then what the data folder holds of the asset.</summary>
    /// <returns>The faults found, and whether the game holds the changed asset as its own.</returns>
    public static (List<string> Faults, bool IsTaken, Dictionary<string, long> Counts) Sit(
        (string Folder, string? Host, int Seed, string Asset, string Kind, int[] Levels) sitting)
    {
        string where = sitting.Host == null ? "without the host" : "with the host";
        using var game = new AssetSitting(sitting.Folder, sitting.Host, sitting.Seed);
        game.Do(() => Controller.UI.Close(ViewId.StartupView));
        game.PumpUntil(() => !Service.Network.IsBusy);
        foreach (int level in sitting.Levels)
        {
            try
            {
                game.Open(level);
            }
            catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
            {
                game.faults.Add($"level {LevelIds.NumberOf(level)}: {failure.Message.Split('\n')[0]}");
            }

            game.Audit($"level {LevelIds.NumberOf(level)}");
        }

        // What the host left behind is judged once it is gone, as the player meets it from then on.
        bool isTaken = sitting.Host == null && game.IsTaken(sitting.Asset, sitting.Kind);
        game.Audit("the stored files");
        return (game.faults.ConvertAll(fault => $"{where}, {fault}"), isTaken, game.Counts);
    }

    private void Count(string name) => Counts[name] = Counts.GetValueOrDefault(name) + 1;

    private void Fault(string what) => faults.Add(what);

    /// <summary>
    /// A crash is a fault. An error is the game telling its log why it refused a file, which the player's side of the judge
    /// weighs: the level must then still be played on a sound copy, or the player told.
    /// </summary>
    private void Audit(string during)
    {
        foreach (var failure in TakeFailures())
        {
            if (failure.Channel == LogChannel.Exception)
                Fault($"{during}: the game logged an exception: {failure.Message.Split('\n')[0]}");
            else
                Refusals.Add(failure.Message);
        }
    }

    /// <summary>From the map, on progress that has just reached the level: the entry screen, Play, and the table or a word.</summary>
    private void Open(int id)
    {
        int number = LevelIds.NumberOf(id);
        PassLevels(number - 1);
        SkipGifts();
        GoToMenu();
        Press($"Level{id}", patience: 3);
        WaitFor<DungeonEnterView>();
        PumpUntil(() => CanPress("Entry_Start") || Shows("Entry_DownloadFailed"), awaited: () => ", the entry screen waits");
        if (Shows("Entry_DownloadFailed"))
        {
            Count("told on the entry screen");
            Press("close");
            return;
        }

        Press("Entry_Start");
        for (double end = Clock.Time + LongestEntrySeconds; !IsAtTable; Run(GlanceSeconds))
        {
            if (Shows(Localization.Get("Battle_LevelBroken")))
            {
                Count("told that a level cannot be opened");
                return;
            }

            if (Clock.Time > end)
            {
                Fault($"level {number}: Play led to neither its table nor a word in {LongestEntrySeconds} s, " +
                    $"but to [{string.Join(' ', Controller.UI.Present)}]");
                return;
            }
        }

        Count("levels played");
        Play(number);
        GoToMenu();
    }

    private static bool IsAtTable =>
        Controller.UI.Find<BattlePanel>() is { Root.Scale: 1 } && BattleController.Instance.ballMgr != null;
}

using System.CommandLine;
using Plunko.Desktop;
using Plunko.Game.Framework;
using Plunko.Game.Hud;
using Plunko.Game.Menus;

namespace Plunko.Dev.Soak;

/// <summary>
/// The child of "soak kills". It plays the campaign and prints every change of progress. It hurries to a random change, and
/// from there plays in real time, so that a second of the game is a second for the stores' writers too.
/// </summary>
public static class VictimCommand
{
    public const string Name = "victim";
    public const string Started = "started";
    public const string InRealTime = "in real time";

    private const int MostChangesHurriedPast = 4;

    /// <summary>It ends by itself after so long in real time, should its parent be gone.</summary>
    private static readonly TimeSpan LongestLife = TimeSpan.FromMinutes(1);

    /// <summary>Something of each player table, of the preferences and of the save file.</summary>
    private static (string Name, string Value)[] Progress =>
    [
        ("user", $"{DataBase.User.Gold} gold, {DataBase.User.Exp} experience, {DataBase.User.StartupTimes} starts"),
        ("levels", $"{CampaignBot.LevelsPassed} passed"),
        ("bag", string.Join(' ', DataBase.Bag.Record.Items)),
        ("preferences", $"guide {GuideView.IsFinished}, play {GameUIMgr.G_iPveGamePlayIdx}"),
        ("save file", $"{Service.Storage.Default.Load(ResultInterstitial.CountKey, 0)} results"),
    ];

    public static Command Create()
    {
        var (folder, seed) = (new Argument<string>("folder"), new Argument<int>("seed"));
        var command = new Command(Name) { folder, seed };
        command.Hidden = true;
        command.SetAction(parsed => Play(parsed.GetRequiredValue(folder), parsed.GetValue(seed)));
        return command;
    }

    private static void Play(string folder, int seed)
    {
        using var claim = DataFolder.Claim(folder);
        using var bot = CampaignBot.Start(folder, seed, day: 0);
        bot.ThrowOnFailures();
        if (Enum.GetNames<Tables>().Any(table => DataManager.GetData($"{table}.broken-1") != null))
            throw new InvalidOperationException("A player table was damaged");

        var witness = new Witness(new Random(seed).Next(MostChangesHurriedPast) + 1);
        witness.PrintChanges();
        Console.WriteLine(Started);
        bot.Do(() => new Node(nameof(Witness)) { IsPersistent = true }.Add(witness));
        bot.PlayUntil(() => witness.IsOverdue);
    }

    private sealed class Witness(int changesToGo) : Component
    {
        private readonly Dictionary<string, string> printed = [];

        // The machine's time less the game's, from the moment the game slowed down.
        private TimeSpan? lead;
        private TimeSpan slowedAt;

        public bool IsOverdue => lead != null && ProgressNote.Now - slowedAt > LongestLife;

        private static TimeSpan GameTime => TimeSpan.FromSeconds(Clock.RealTime);

        public bool PrintChanges()
        {
            var changes = Progress.Where(part => printed.GetValueOrDefault(part.Name) != part.Value).ToList();
            foreach (var (name, value) in changes)
                Console.WriteLine(new ProgressNote(ProgressNote.Now, name, printed[name] = value));
            return changes.Count > 0;
        }

        protected override void LateUpdate()
        {
            if (PrintChanges() && --changesToGo == 0)
            {
                slowedAt = ProgressNote.Now;
                lead = slowedAt - GameTime;
                Console.WriteLine(InRealTime);
            }

            if (lead + GameTime - ProgressNote.Now is { Ticks: > 0 } early)
                Thread.Sleep(early);
        }
    }
}

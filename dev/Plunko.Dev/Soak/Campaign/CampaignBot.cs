/*
 * Plays the game by looking and pressing: PlayUntil lets MakeMove answer what is on the screen,
 * checks for failures, tallies, then runs the game for a glance and starts again. MakeMove takes
 * one list of pressable things and hands over to the first handler that fits, for a menu, a guide
 * or a shot. Counts gathers the figures from two sources, analytics events read by Tally and gold
 * changes heard on the event bus. Chance decisions draw on one seeded random, so an added or moved
 * draw changes the choices after it.
 */
using Plunko.Dev.Headless;
using Plunko.Game.Battle;
using Plunko.Game.Framework;

namespace Plunko.Dev.Soak;

/// <summary>A game in the hands of a fair player, who looks at the screen, does the sensible thing and looks again.</summary>
public sealed partial class CampaignBot : HeadlessPlunko
{
    private const double GlanceSeconds = 0.3;
    private const double LongestWaitSeconds = 90;
    private const double LongestLevelSeconds = 3 * 3600;

    /// <summary>Whatever shows one of these is best answered by pressing it.</summary>
    private static readonly string[] WaysOn =
    [
        "Startup_Start", "WellDone_Start", "Gift_TakeCue", "Gift_Open", "Gift_Take", "Tips_Ok", "Chest_Collect", "Chest_Next",
        "Review_Confirm",
    ];

    /// <summary>The analytics events that the run's figures count.</summary>
    private static readonly Dictionary<string, string> Figures = new()
    {
        [AnalyticsEvent.Vexil_DungeonFinished] = "wins",
        [AnalyticsEvent.Vexil_BattleDied] = "losses",
        [AnalyticsEvent.Vexil_BattleRevived] = "revivals",
        [AnalyticsEvent.Vexil_DungeonUseItem] = "items used",
        [AnalyticsEvent.Vexil_RewardDungeonChest] = "chests",
        [AnalyticsEvent.Vexil_BuyCue] = "cues bought",
        [AnalyticsEvent.Vexil_FragmentGetCue] = "cues completed",
        [AnalyticsEvent.Vexil_FragmentUpgradeCue] = "cue upgrades",
    };

    private readonly Random random;

    private CampaignBot(HeadlessOptions options) : base(options)
    {
        random = new Random(options.Seed);
        // The sign of the change picks the figure, and its size is added, so a change of -50 adds
        // 50 to gold spent.
        EventBus.Subscribe<UserProp, int, int>(BusEventName.UserPropChanged, (prop, _, change) =>
        {
            if (prop == UserProp.Gold)
                Count(change > 0 ? "gold earned" : "gold spent", Math.Abs(change));
        });
    }

    public static int LevelsPassed => DataBase.Dungeon.Record.States.Count(level => level.Key > 0 && level.Value.IsPass);

    public Dictionary<string, long> Counts { get; } = [];

    /// <summary>Whether everything that a win brings has been shown and taken.</summary>
    public bool IsBetweenLevels => CanPress("Entry_Start") || CanPress("Main_Cues");

    public string Whereabouts => $"level {Level?.Id} on {Level?.BattleCfg} [{string.Join(' ', Controller.UI.Present)}]";

    private static DungeonModel? Level => DumgeonMgr.Instance.getCurrentDungeon();

    /// <summary>Starts the game on the player's data folder, so many days after it was installed.</summary>
    public static CampaignBot Start(string dataFolder, int seed, int day)
    {
        // The seed is drawn before the frame rate; swapping the two would give a known seed a
        // different run.
        var dice = new Random(seed);
        return new CampaignBot(new HeadlessOptions
        {
            DataFolder = dataFolder,
            Seed = dice.Next(),
            StartTime = new HeadlessOptions().StartTime.AddDays(day),
            FramesPerSecond = dice.GetItems([20, 30, 60], 1)[0],
        });
    }

    /// <exception cref="InvalidOperationException">The game logged an error, or did not do as it was told.</exception>
    /// <exception cref="TimeoutException">The player is stuck.</exception>
    public void PlayUntil(Func<bool> isDone)
    {
        // The condition is tested before the first move, so nothing is pressed when it already
        // holds.
        for (double began = Clock.Time, lastMove = began; !isDone(); Run(GlanceSeconds))
        {
            if (MakeMove())
                lastMove = Clock.Time;

            // Failures are looked for before Tally, which empties the device's events and lines.
            ThrowOnFailures();
            Tally();
            // Both limits are in the game clock's seconds: 90 without a move, or 10800, three
            // hours, since this call began, even if moves are still being made.
            if (Clock.Time - lastMove > LongestWaitSeconds || Clock.Time - began > LongestLevelSeconds)
                throw new TimeoutException($"There is no way on. These can be pressed: {string.Join(", ", Pressables)}");
        }

        // The last glance runs after the checks in the loop, so what happened in it is checked and
        // counted here.
        ThrowOnFailures();
        Tally();
    }

    private bool MakeMove()
    {
        var offered = Pressables;
        // The order is the priority: a button that leads on is pressed before a loss, a win or a
        // menu is answered, and a shot comes last, once the balls lie still.
        if (Array.Find(WaysOn, Offers) is { } wayOn)
            Press(wayOn);
        else if (Offers("Revival_Revive"))
            AnswerLoss();
        else if (Offers("Result_Next"))
            AnswerWin();
        else if (Offers("Entry_Start"))
            AnswerEntry();
        else if (Offers("Main_Cues"))
            AnswerMenu();
        else if (Controller.UI.IsPresent(ViewId.GuideView))
            FollowTheGuide();
        else if (Offers("Power") && !Balls.IsBallMove)
            TakeShot();
        else
            return false;
        // True means that a handler ran, even one that pressed nothing, and restarts the wait for
        // being stuck.
        return true;

        bool Offers(string name) => offered.Exists(pressable => pressable.IsCalled(name));
    }

    private bool Feels(double chance) => random.NextDouble() < chance;

    private void Tally()
    {
        // Events without a figure are dropped uncounted, and clearing the list keeps the next
        // tally from counting these again.
        foreach (var sent in Device.Events.Where(sent => Figures.ContainsKey(sent.Name)))
            Count(Figures[sent.Name]);
        Device.Events.Clear();
        Device.Lines.Clear();
        SoundsPlayed.Clear();
    }

    private void Count(string name, long amount = 1) => Counts[name] = Counts.GetValueOrDefault(name) + amount;
}

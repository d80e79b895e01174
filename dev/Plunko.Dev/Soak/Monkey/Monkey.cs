/*
 * Plays one headless game with random gestures against a match hall until a fault, a close during
 * a match or the end of the count. Start derives the game's options from a seed, and Play repeats
 * Act, which makes one gesture, lets the hall catch up with the game's clock and then looks for
 * faults. Checks report by throwing, and Play turns the exception into text. Counts gathers the
 * tallies for the caller to read afterwards.
 */
using Plunko.Dev.Headless;
using Plunko.Dev.Matches;
using Plunko.Game.Framework;
using Plunko.Game.Match;

namespace Plunko.Dev.Soak;

/// <summary>A game in the hands of someone who presses anything, and who must now and then find the way home.</summary>
public sealed partial class Monkey : HeadlessPlunko
{
    public const string ViewPrefix = "view ";

    private const int GesturesRemembered = 14;
    private const int MeanGesturesBetweenWaysHome = 300;

    // So that the next sitting often begins with a match to resume, and its login comes while the start-up screen shows.
    private const int MeanMatchGesturesBeforeClosing = 60;

    private readonly Random random;
    private readonly MatchHall hall;
    private readonly RewardLedger ledger;
    private readonly Queue<string> trail = [];
    /// <summary>
    /// The hall's time at construction, against which Act measures how far the hall has run.
    /// </summary>
    private readonly DateTimeOffset hallOpened;

    private Monkey(HeadlessOptions options, MatchHall hall, RewardLedger ledger)
        : base(options, new GameConfig { ServerList = () => Task.FromResult(hall.ServerList) })
    {
        (random, this.hall, this.ledger, hallOpened) = (new Random(options.Seed), hall, ledger, hall.Now);
        // Watch reads the stake and the full chest slots from the game's state, so it must follow
        // the base constructor and precede the first gesture.
        ledger.Watch();
    }

    public Dictionary<string, long> Counts { get; } = [];

    public static Monkey Start(string dataFolder, int seed, DateTimeOffset now, MatchHall hall, RewardLedger ledger)
    {
        var dice = new Random(seed);
        var options = new HeadlessOptions
        {
            DataFolder = dataFolder,
            Seed = dice.Next(),
            StartTime = now,
            FramesPerSecond = dice.GetItems([20, 30, 60], 1)[0],
        };
        return new Monkey(options, hall, ledger);
    }

    /// <summary>Yields the first fault with the gestures that led to it, or null.</summary>
    public string? Play(int gestures)
    {
        try
        {
            for (int i = 0; i < gestures; i++)
            {
                Act(RandomGesture);
                Count("gestures");
                if (IsTimeForTheCut())
                    Act(CutAndHoldTheLogin);
                // While a match can be resumed, each gesture has a 1 in 60 chance of ending the
                // sitting. That is no fault, hence the null.
                if (PvpNetMsgMgr.IsNeedCheckReconnect() && random.Next(MeanMatchGesturesBeforeClosing) == 0)
                {
                    Count("closed during a match");
                    return null;
                }

                if (random.Next(MeanGesturesBetweenWaysHome) == 0)
                    FindTheWayHome();
            }

            return null;
        }
        catch (Exception fault) when (fault is InvalidOperationException or TimeoutException)
        {
            TakeFailures();
            // A gesture is counted only after its Act succeeds, so the failing one is not in this
            // number.
            long done = Counts.GetValueOrDefault("gestures");
            return $"{fault.Message}\n  after {done} gestures, last:\n    {string.Join("\n    ", trail)}";
        }
    }

    private void Act(Func<string> gesture)
    {
        // Read before the gesture runs, since the gesture may change the screens. A gesture that
        // throws leaves no line in the trail.
        string screens = string.Join(' ', Controller.UI.Present);
        trail.Enqueue($"{Clock.Time:F2} s [{screens}] {gesture()}");
        if (trail.Count > GesturesRemembered)
            trail.Dequeue();

        // Passes only the hall's lag: with the game at 12.5 s and the hall 12 s past its opening,
        // 0.5.
        hall.Run(Clock.Time - (hall.Now - hallOpened).TotalSeconds);
        MayHoldTheAnswers();
        AwaitAnswers();
        CheckTheSearch();
        ThrowOnFailures();
        if (hall.ServerFailures.TryDequeue(out var failure))
            throw new InvalidOperationException($"The server failed: {failure}");

        Audit();
    }

    /// <summary>
    /// Settle must see each event and advertisement once, so the lists are emptied after it. An
    /// advertisement left in place would be claimed again and could cover a reward that nothing
    /// earned.
    /// </summary>
    private void Audit()
    {
        foreach (var opened in Device.Events.Where(sent => sent.Name == AnalyticsEvent.Vexil_OpenView))
            Count(ViewPrefix + opened["ViewName"].GetString());
        Count("rewards", ledger.Settle(Device.Events, Device.AdsShown.Count));
        Device.Events.Clear();
        Device.AdsShown.Clear();
        Device.Lines.Clear();
        SoundsPlayed.Clear();
    }

    private void Count(string name, long amount = 1) => Counts[name] = Counts.GetValueOrDefault(name) + amount;
}

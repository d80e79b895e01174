/*
 * Plays a planned match on a stepped clock and returns its faults as text, an empty list meaning
 * that none was found. Play waits until both games are at rest; PlayOne then sends them to play,
 * applies the mishap, waits for the end and runs two audits, of the purses and of the tables. The
 * list of seats is the hall's own, and position matters in it: index 0 suffers the mishap and is
 * the one that plays the robot.
 */
using Plunko.Dev.Headless;

namespace Plunko.Dev.Matches;

/// <summary>Two isolated games that play match after match, and the audit of each.</summary>
public sealed class MatchTrial : IDisposable
{
    /// <summary>
    /// In seconds of the hall's stepped clock, not of real time.
    /// </summary>
    private const double LongestMatch = 3600;

    // The first stake's row.
    private const int Fee = 100;
    private const int WinCups = 10;
    private const int LoseCups = -2;

    private readonly MatchHall hall = new();
    private readonly TemporaryFolder[] folders = [new(), new()];
    private (Dictionary<string, string> Tables, int Drops, List<string> Errors) beforeRestart = ([], 0, []);

    public MatchTrial() => Seats.AddRange(Start(index: 0, seed: 1), Start(index: 1, seed: 2));

    /// <summary>What has been played so far, by name.</summary>
    public Dictionary<string, int> Counts { get; } = [];

    private List<SeatHandle> Seats => hall.Seats;

    /// <summary>Returns what went wrong. After any fault the games are in no state to play another match.</summary>
    public List<string> Play(MatchPlan plan)
    {
        try
        {
            hall.Reseed(plan.Seed);
            hall.RunUntil(() => Seats.TrueForAll(seat => seat.IsAtRest()));
            var faults = PlayOne(plan, isSameOpponent: false);
            if (faults.Count > 0 || !plan.PlaysAgain || plan.IsAgainstRobot || !Seats.TrueForAll(seat => seat.CanPlayAgain()))
                return faults;

            Count("played again");
            return PlayOne(plan with { Seed = plan.Seed + 1, Mishap = Mishap.None }, isSameOpponent: true);
        }
        catch (TimeoutException failure)
        {
            return [failure.Message, .. Seats.SelectMany(seat => seat.TakeRecord().Errors).Take(2)];
        }
    }

    public void Dispose()
    {
        Seats.ForEach(seat => seat.Dispose());
        hall.Dispose();
        Array.ForEach(folders, folder => folder.Dispose());
    }

    /// <summary>
    /// A game started late gets the hall's present time; with an earlier one, its first RunTo would
    /// have to play all the frames in between.
    /// </summary>
    private SeatHandle Start(int index, int seed) => SeatHandle.Start(folders[index].Path, seed, hall.Now, hall.ServerList);

    private List<string> PlayOne(MatchPlan plan, bool isSameOpponent)
    {
        int players = plan.IsAgainstRobot ? 1 : 2;
        // Results are a running total that Seek does not reset, unlike gold and cups, so the audit
        // needs this baseline. Against the robot it has one entry, and the audit's Zip then leaves
        // out the idle second game.
        int[] resultsBefore = [.. Seats.Take(players).Select(seat => seat.Standing().Results)];
        Seats[0].Seek(plan.Seed, plan.FrameRates.First, isSameOpponent, true);
        if (!plan.IsAgainstRobot)
            Seats[1].Seek(~plan.Seed, plan.FrameRates.Second, isSameOpponent, true);
        hall.RunUntil(
            () => Seats.Take(players).All(seat => seat.Standing().Gold < MatchSeat.StartGold), what: "stakes are taken");
        if (plan.Mishap != Mishap.None)
            Interrupt(plan);
        hall.RunUntil(() => Seats.TrueForAll(seat => seat.IsAtRest()), LongestMatch, "the match ends");

        // A second result or payment would come now.
        hall.Run(3);
        Count(plan.IsAgainstRobot ? "against the robot" : "between two games");
        var serverFaults = hall.ServerFailures.Select(failure => $"server: {failure}");
        return [.. AuditPurses(plan, resultsBefore), .. AuditTables(plan), .. serverFaults];
    }

    private void Interrupt(MatchPlan plan)
    {
        hall.Run(plan.MishapAt);
        Count($"with a {plan.Mishap}".ToLowerInvariant());
        var victim = Seats[0];
        if (plan.Mishap == Mishap.Drop)
        {
            // This only starts the absence, which then passes while PlayOne waits for the match to
            // end.
            hall.CutOff(victim, plan.MishapSeconds);
        }
        else if (plan.Mishap == Mishap.Minimise)
        {
            victim.SetMinimised(true);
            hall.Run(plan.MishapSeconds);
            victim.SetMinimised(false);
        }
        else
        {
            // The record is taken first because it would go with the game, which then leaves the
            // list so that the clock no longer runs it. Its successor gets the same folder and
            // returns to index 0, since the audits go by position.
            beforeRestart = victim.TakeRecord();
            victim.Dispose();
            Seats.Remove(victim);
            hall.Run(plan.MishapSeconds);
            Seats.Insert(0, Start(index: 0, plan.Seed));
        }
    }

    private IEnumerable<string> AuditPurses(MatchPlan plan, int[] resultsBefore)
    {
        int winners = 0;
        foreach (var (seat, before) in Seats.Zip(resultsBefore))
        {
            var (gold, cups, results) = seat.Standing();
            var change = (gold - MatchSeat.StartGold, cups - MatchSeat.StartCups, results - before);
            // From 1000 gold and 10 cups, a win ends at 1100 and 20 with one more result, a loss
            // at 900 and 8. A loss without a result passes only for the first game, after a mishap
            // that can cost it its seat.
            if (change is (Fee, WinCups, 1))
                winners++;
            else if (change is (-Fee, LoseCups, 0) && seat == Seats[0] && MayLoseItsSeat(plan))
                Count("forfeited");
            else if (change is not (-Fee, LoseCups, 1))
                yield return $"gold, cups and results changed by {change}";
        }

        // Two losses would each pass the check above, so between two games the winners are counted
        // as well.
        if (plan.IsAgainstRobot)
            Count("won against the robot", winners);
        else if (winners != 1)
            yield return $"{winners} players were paid";
    }

    // A match is given up, without a result, by staying away too long or by quitting before its table is up.
    // The margins are for a shot that must end first, and for the start-up screen.
    private static bool MayLoseItsSeat(MatchPlan plan) =>
        plan.Mishap != Mishap.None
        && (plan.MishapSeconds > (plan.IsAgainstRobot ? 15 : 45) || plan is { Mishap: Mishap.Restart, MishapAt: < 4 });

    private IEnumerable<string> AuditTables(MatchPlan plan)
    {
        // Taking the records empties the games' logs, so it is done even against the robot, lest
        // these shots turn up in the next audit.
        var (first, second) = (Seats[0].TakeRecord(), Seats[1].TakeRecord());
        var (earlier, errors) = (beforeRestart.Tables, beforeRestart.Errors);
        beforeRestart = ([], 0, []);
        foreach (string error in errors.Concat(first.Errors).Concat(second.Errors).Distinct().Take(3))
            yield return error;
        if (plan.IsAgainstRobot)
            yield break;

        // After an interruption a game may have missed shots, so only those that both recorded are
        // compared. If one has shots A and B and the other B and C, then A and C are unshared: a
        // fault in an undisturbed match, passed over otherwise.
        bool wasInterrupted = plan.Mishap != Mishap.None || first.Drops + second.Drops > 0;
        var unshared = first.Tables.Keys.ToHashSet();
        unshared.SymmetricExceptWith(second.Tables.Keys);
        if (!wasInterrupted && unshared.Count > 0)
            yield return $"only one game played {unshared.First()}";

        foreach (var (shot, table) in earlier.Concat(first.Tables).Where(pair => second.Tables.ContainsKey(pair.Key)))
        {
            if (second.Tables[shot] != table)
            {
                yield return $"the tables parted at {shot}:\n  {table}\n  {second.Tables[shot]}";
                yield break;
            }

            Count("shots equal to the bit");
        }
    }

    private void Count(string name, int amount = 1) => Counts[name] = Counts.GetValueOrDefault(name) + amount;
}

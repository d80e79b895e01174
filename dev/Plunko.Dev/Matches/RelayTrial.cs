using Plunko.Dev.Headless;
using Plunko.Dev.Peers;
using Plunko.Server;

namespace Plunko.Dev.Matches;

/// <summary>
/// Two games that play match after match on the real server, the first of them behind a relay that pushes the fields of
/// what the server sends it out of range. It is judged as its player would judge it.
/// </summary>
public sealed class RelayTrial : IDisposable
{
    private const double LongestMatch = 3600;

    /// <summary>Longer than any wait that the server's clocks allow: a turn, a late report, a player away.</summary>
    private const double LongestStill = 90;

    // The first stake's row.
    private const int Fee = 100;
    private const int WinCups = 10;
    private const int LoseCups = -2;

    private readonly MatchHall hall = new();
    private readonly HostileRelay relay;
    private readonly TemporaryFolder[] folders = [new(), new()];

    public RelayTrial()
    {
        relay = new HostileRelay(hall.MatchEndPoint);
        Seats.AddRange(
            SeatHandle.Start(folders[0].Path, seed: 1, hall.Now, relay.ServerList),
            SeatHandle.Start(folders[1].Path, seed: 2, hall.Now, hall.ServerList));
    }

    /// <summary>What has been played and pushed so far, by name.</summary>
    public Dictionary<string, int> Counts { get; } = [];

    private List<SeatHandle> Seats => hall.Seats;

    /// <summary>Returns what went wrong. After any fault the games are in no state to play another match.</summary>
    /// <param name="isDropped">The first game loses its connection once, so that the answer to its resume is pushed too.</param>
    public List<string> Play(int seed, bool isDropped)
    {
        var tampering = new Tampering(seed);
        relay.Rewrite = tampering.Rewrite;
        var random = new Random(seed);
        try
        {
            hall.Reseed(seed);
            hall.RunUntil(() => Seats.TrueForAll(seat => seat.IsAtRest()));
            int[] resultsBefore = [.. Seats.Select(seat => seat.Standing().Results)];
            Seats[0].Seek(seed, 30, false, false);
            Seats[1].Seek(~seed, 45, false, false);
            hall.RunUntil(() => Seats.TrueForAll(seat => seat.Standing().Gold < MatchSeat.StartGold), what: "stakes are taken");

            tampering.IsOn = true;
            var faults = Watch(isDropped ? random.NextDouble() * 60 : double.MaxValue);
            tampering.IsOn = false;
            if (faults.Count > 0)
                faults.Add($"after pushing:\n    {string.Join("\n    ", tampering.Recent)}");
            hall.Run(3); // a second result or payment would come now
            Count("matches");
            foreach (var (field, times) in tampering.Pushed)
                Count($"field {field}", times);
            return faults.Count > 0 ? [.. faults, .. Errors()] : [.. AuditPurses(resultsBefore), .. Errors()];
        }
        catch (TimeoutException failure)
        {
            return [failure.Message, $"after pushing:\n    {string.Join("\n    ", tampering.Recent)}", .. Errors().Take(2)];
        }
    }

    public void Dispose()
    {
        Seats.ForEach(seat => seat.Dispose());
        relay.Dispose();
        hall.Dispose();
        Array.ForEach(folders, folder => folder.Dispose());
    }

    /// <summary>Plays the match to its end, and looks at the first game's table every second as its player would.</summary>
    private List<string> Watch(double dropAt)
    {
        var (since, last) = (0.0, "");
        bool hasLeft = false;
        for (double second = 0; !Seats.TrueForAll(seat => seat.IsAtRest()); second++)
        {
            if (second > LongestMatch)
                return [$"the match did not end within {LongestMatch} s: {Seats[0].Describe()}; direct: {Seats[1].Describe()}"];
            if (second == Math.Floor(dropAt))
            {
                hall.CutOff(Seats[0], seconds: 1 + (dropAt % 1 * 5));
                Count("dropped once");
            }

            // A game that ends a match as one that cannot go on tells the server nothing, so the room plays on and times
            // out its turns; only a win ends it then, and a table that has parted from the server's may hold no ball to
            // win with. Its player goes, as one told that the match is over would, and the server forfeits the seat.
            if (!hasLeft && Seats[0].EndedAsComplete().Length > 0 && Seats[0].IsAtRest() && !Seats[1].IsAtRest())
            {
                hall.CutOff(Seats[0], seconds: Room.Patience.TotalSeconds + 5);
                hasLeft = true;
                Count("went after giving up");
            }

            hall.Run(1);
            var (progress, fault) = Seats[0].Watch();
            if (fault.Length > 0)
                return [fault];
            (since, last) = progress == last && progress.Length > 0 ? (since, last) : (second, progress);
            if (second - since > LongestStill)
                return [$"the table stood still for {LongestStill} s: {progress}, {Seats[0].Describe()}"];
        }

        return [];
    }

    // A stake is taken once, and a match counted at most once and paid only if it was counted. Against a relay that may
    // rewrite the result, either side may lose. A game may settle nothing only where it ended the match as one that cannot
    // go on, as it must when the answer to its resume is refused, for another room or match, out of range or of a room
    // already complete: an ending without a result and without such a reason is a result lost.
    private IEnumerable<string> AuditPurses(int[] resultsBefore)
    {
        foreach (var (seat, before, who) in Seats.Zip(resultsBefore, ["relayed", "direct"]))
        {
            var (gold, cups, results) = seat.Standing();
            string why = seat.EndedAsComplete();
            var change = (gold - MatchSeat.StartGold, cups - MatchSeat.StartCups, results - before);
            string? ending = change switch
            {
                (Fee, WinCups, 1) => "won",
                (-Fee, LoseCups, 1) => "lost",
                (-Fee, LoseCups, 0) when why.Length > 0 && seat.ResultTold() != "win" =>
                    $"ended with no result, since {why}" + (seat.ResultTold() == "loss" ? ", and heard its loss after" : ""),
                _ => null,
            };
            Count($"{who} {ending ?? "changed wrongly"}");
            if (ending != null)
                continue;
            yield return change is (-Fee, LoseCups, 0)
                ? $"the {who} game settled nothing, and did not end the match as one that cannot go on, or was told a win after"
                : $"the {who} game's gold, cups and results changed by {change}";
        }
    }

    private IEnumerable<string> Errors() =>
        Seats.SelectMany(seat => seat.TakeRecord().Errors).Concat(hall.ServerFailures.Select(failure => $"server: {failure}"))
            .Distinct().Take(3);

    private void Count(string name, int amount = 1) => Counts[name] = Counts.GetValueOrDefault(name) + amount;
}

/*
 * Derives the rows of the match tables from three tuple arrays: the stakes, the kinds of chest and
 * the robots' cues. Row ids are positions in those arrays plus one, so reordering an array
 * renumbers its rows. One stake feeds three tables under the same id: its fee and cups, its chest
 * odds and its fragment odds. Both odds columns pass through Cumulative, which turns separate
 * percents into running totals.
 */
namespace Plunko.Dev.Content;

/// <summary>The rows of the stake, robot, match chest and drop tables.</summary>
internal static class MatchTables
{
    private const int SecondsPerHour = 3600;

    // The game adds these to a cue's own figures (see remote-config.json); a robot's row holds the sums.
    private const decimal StandardVelocity = 5;
    private const decimal StandardAimLine = 0.2m;
    private const decimal TurnGraceSeconds = 1.5m;

    // The odds are percents: of each chest below, and of each cue quality.
    private static readonly (int NeedCup, int Fee, int WinCup, int LoseCup, int[] ChestOdds, int[] QualityOdds)[] Stakes =
    [
        (0, 100, 10, -2, [65, 25, 8, 2], [60, 28, 9, 3]),
        (40, 300, 14, -5, [50, 34, 12, 4], [48, 34, 14, 4]),
        (120, 800, 18, -9, [35, 40, 18, 7], [36, 36, 20, 8]),
        (260, 2_000, 22, -14, [20, 42, 27, 11], [24, 36, 28, 12]),
        (480, 5_000, 26, -20, [10, 35, 38, 17], [12, 32, 38, 18]),
        (800, 12_000, 30, -27, [5, 25, 42, 28], [6, 24, 42, 28]),
    ];

    /// <summary>
    /// The order must match the columns of ChestOdds, since ChestDrops pairs the two by position.
    /// </summary>
    private static readonly (string Name, decimal Hours, int Gems, int Fragments, int MinGold, int MaxGold)[] ChestKinds =
    [
        ("Wooden", 0.5m, 5, 3, 60, 120),
        ("Silver", 1, 10, 6, 150, 280),
        ("Golden", 2, 20, 12, 350, 600),
        ("Royal", 4, 40, 24, 900, 1_500),
    ];

    // A robot is drawn at random whatever the stake, so none holds a cue that would outclass a beginner.
    private static readonly (string Name, string Uid, int CueId)[] Rivals =
    [
        ("Ruby", "7310448213", 1000), ("Marcus", "5528190576", 1001), ("Mei", "9047263958", 1207),
        ("Walter", "2861517042", 1202), ("Imani", "6193885391", 1201), ("Diego", "4472029764", 1200),
        ("Finn", "8605372185", 1003), ("Greta", "1938654607", 1205), ("Ravi", "3784936829", 1208),
        ("Poppy", "5016791430", 1002),
    ];

    /// <summary>
    /// Experience follows from the cups won: the first stake's 10 cups give 20 for a win and 5 for
    /// a loss. The halving is integer division, so an odd WinCup would round down.
    /// </summary>
    public static IEnumerable<object> Levels() => Stakes.Select((stake, index) => new
    {
        Id = index + 1,
        stake.NeedCup,
        stake.Fee,
        stake.WinCup,
        stake.LoseCup,
        WinExp = 2 * stake.WinCup,
        LoseExp = stake.WinCup / 2,
        DropFragments = index + 1,
        DropChests = index + 1,
    });

    /// <summary>
    /// An inner join: a rival whose CueId is not in the catalogue yields no row. The join keeps the
    /// order of Rivals.
    /// </summary>
    public static IEnumerable<object> Robots() =>
        from rival in Rivals.Index()
        join cue in CueCatalog.Cues on rival.Item.CueId equals cue.Id
        select new
        {
            // Taken from the position before the join, so a rival without a row leaves a gap and
            // does not renumber those after it.
            Id = rival.Index + 1,
            rival.Item.Name,
            rival.Item.Uid,
            CueId = cue.Id,
            MaxVelocity = StandardVelocity * cue.Force / 100,
            AimLineLenth = StandardAimLine + cue.AimLine,
            CueCd = TurnGraceSeconds + cue.Seconds,
        };

    /// <summary>
    /// The hours are decimals, so half an hour becomes exactly 1800 seconds before the cast. The
    /// model path is lowered invariantly, to be the same whatever the machine's culture.
    /// </summary>
    public static IEnumerable<object> Chests() => ChestKinds.Select((chest, index) => new
    {
        Id = index + 1,
        Name = $"Chest_{chest.Name}",
        UnlockSeconds = (int)(chest.Hours * SecondsPerHour),
        UnlockCost = chest.Gems,
        chest.Fragments,
        Model = $"chests/{chest.Name.ToLowerInvariant()}",
        Golds = $"{chest.MinGold},{chest.MaxGold}",
    });

    /// <summary>
    /// Lists chest ids 1 to 4 beside running totals: the first stake's 65, 25, 8 and 2 become
    /// "65,90,98,100".
    /// </summary>
    public static IEnumerable<object> ChestDrops() => Stakes.Select((stake, index) => new
    {
        Id = index + 1,
        Chests = string.Join(',', Enumerable.Range(1, ChestKinds.Length)),
        Probability = Cumulative(stake.ChestOdds.Select(percent => (decimal)percent)),
    });

    /// <summary>The cues of one quality share its odds evenly.</summary>
    public static IEnumerable<object> FragmentDrops() => Stakes.Select((stake, index) => new
    {
        Id = index + 1,
        Fragments = string.Join(',', CueCatalog.FragmentCues.Select(cue => cue.FragmentId)),
        Probability = Cumulative(CueCatalog.FragmentCues.Select(cue =>
            (decimal)stake.QualityOdds[cue.Quality - 1] / CueCatalog.FragmentCues.Count(peer => peer.Quality == cue.Quality))),
    });

    /// <summary>
    /// Rounds the running total and not the single shares, so rounding errors do not build up:
    /// three shares of a third give 33, 67, 100, where rounding first would end at 99. The last
    /// figure is 100 as long as the shares add up to that.
    /// </summary>
    private static string Cumulative(IEnumerable<decimal> percents)
    {
        decimal sum = 0;
        // The lambda changes sum as it goes, so the shares must be read once and in order, as Join
        // does.
        return string.Join(',', percents.Select(percent => (int)Math.Round(sum += percent)));
    }
}

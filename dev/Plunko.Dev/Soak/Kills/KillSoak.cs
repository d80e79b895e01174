using Plunko.Dev.Headless;

namespace Plunko.Dev.Soak;

/// <summary>Kills a game in the middle of play, starts it again on the same folder and sees what it still knows.</summary>
/// <remarks>The kill comes in real time, and a case goes on from those before it, so a repeat is only ever similar.</remarks>
public sealed class KillSoak : ISoak
{
    private const int KillsPerPlayer = 20;

    private static readonly TimeSpan MostLost = TimeSpan.FromSeconds(2);

    public string Name => "kills";
    public string Description => "Kills the process during play: it starts again, undamaged, with at most two seconds lost";
    public int DefaultCount => 200;

    public void Run(IReadOnlyList<SoakCase> cases, SoakReport report)
    {
        foreach (var kills in cases.Chunk(KillsPerPlayer))
        {
            using var folder = new TemporaryFolder();
            Haunt(folder.Path, kills, report);
        }
    }

    /// <summary>Half of the kills come while the last change is being written; the others give it time to be overdue.</summary>
    private static TimeSpan DelayOf(Random random) =>
        random.NextDouble() * (random.Next(2) == 0 ? TimeSpan.FromMilliseconds(120) : 1.75 * MostLost);

    private static void Haunt(string folder, SoakCase[] kills, SoakReport report)
    {
        var history = new ProgressHistory();
        var blamed = kills[0];
        try
        {
            foreach (var kill in kills)
            {
                using var victim = Start(kill.Seed);
                blamed = kill;
                history.Note(victim.KillAfter(DelayOf(new Random(kill.Seed)), out var time));
                history.KilledAt = time;
                report.Count("kills");
            }

            Start(seed: 0).Dispose();
        }
        catch (Exception fault) when (fault is InvalidOperationException or TimeoutException)
        {
            report.Fail(blamed, fault.Message);
        }

        VictimProcess Start(int seed)
        {
            var victim = new VictimProcess(folder, seed);
            try
            {
                Audit(folder, victim.AwaitStart(), history, report);
                return victim;
            }
            catch
            {
                victim.Dispose();
                throw;
            }
        }
    }

    private static void Audit(string folder, List<ProgressNote> loaded, ProgressHistory history, SoakReport report)
    {
        if (Directory.EnumerateFiles(folder, "*.damaged-*", SearchOption.AllDirectories).FirstOrDefault() is { } damaged)
            throw new InvalidOperationException($"A store was damaged: {Path.GetFileName(damaged)}");

        var (note, lost) = loaded.Select(note => (note, Lost: history.Lost(note))).MaxBy(found => found.Lost);
        if (lost > MostLost)
            throw new InvalidOperationException($"{lost.TotalSeconds:F1} s were lost: {note.Name} is back at \"{note.Value}\"");

        report.Count("lost a moment", lost > TimeSpan.Zero ? 1 : 0);
        report.Count("lost over half a second", lost > MostLost / 4 ? 1 : 0);
        history.Note(loaded);
    }
}

/*
 * Makes a command-line verb of each soak and spreads its cases over parallel workers. A verb first
 * configures its soak, then Run splits the case indices into shares and sends each through
 * Isolation.Run to Work, which looks the soak up again by name and configures it anew. The counts
 * and faults that come back are merged into one SoakReport. Print turns that into text and the
 * exit code: 0 without faults, 1 with some; settings that the soak refuses end with 2 before a
 * worker starts.
 */
using System.CommandLine;
using Plunko.Dev.Headless;

namespace Plunko.Dev.Soak;

/// <summary>"soak NAME": shares the cases out among workers, gathers their reports and says how to repeat each failure.</summary>
public static class SoakCommand
{
    private const int MostFaultsShown = 20;

    /// <summary>
    /// Each enumeration creates new instances, so Work never gets the object that the verb
    /// configured.
    /// </summary>
    private static IEnumerable<ISoak> Soaks =>
        Implementations.Of<ISoak>("Soak").Values.Select(type => (ISoak)Activator.CreateInstance(type)!);

    public static Command Create()
    {
        var command = new Command("soak", "Long seeded runs of the real game");
        foreach (var soak in Soaks)
            command.Add(Verb(soak));
        return command;
    }

    /// <summary>Plays the cases from <paramref name="first"/> on and gathers what the workers report.</summary>
    /// <param name="settings">The texts of the soak's own options, by name.</param>
    public static SoakReport Run(
        ISoak soak, int count, int seed, int first = 0, int jobs = 1, IReadOnlyDictionary<string, string>? settings = null)
    {
        var given = new Dictionary<string, string>(settings ?? new Dictionary<string, string>());
        // The count is in steps and rounds up to whole cases: 10 steps at 4 per case give 9 / 4 +
        // 1 = 3 cases. A sequence stays in one share and in order, whatever the number of jobs.
        var shares = Enumerable.Range(first, (count - 1) / soak.StepsPerCase + 1)
            .GroupBy(index => soak.IsSequence ? 0 : index % jobs);
        // ToList starts every worker now; left lazy, each would start only when the loop below had
        // waited for the one before.
        var workers = shares.Select(share => Task.Factory.StartNew(
            () => Isolation.Run(Work, (soak.Name, seed, share.ToArray(), given)), TaskCreationOptions.LongRunning)).ToList();

        var report = new SoakReport();
        // Results are taken in the order of the shares, not of finishing, and a worker's exception
        // is rethrown here.
        foreach (var (counts, faults) in workers.Select(worker => worker.GetAwaiter().GetResult()))
        {
            report.Faults.AddRange(faults);
            foreach (var (name, amount) in counts)
                report.Count(name, amount);
        }

        return report;
    }

    private static Command Verb(ISoak soak)
    {
        var count = Number("--count", "How many cases to play", soak.DefaultCount, least: 1);
        var seed = Number("--seed", "The same seed plays the same cases", 1, least: int.MinValue);
        var first = Number("--first", "The index of the first case", 0, least: 0);
        var jobs = Number("--jobs", "How many games run at once", Math.Max(1, Environment.ProcessorCount / 2), least: 1);
        var own = soak.Options.Select(option => new Option<string>(option.Name) { Description = option.Description }).ToList();
        var verb = new Command(soak.Name, soak.Description) { count, seed, first, jobs };
        own.ForEach(verb.Add);
        verb.SetAction(parsed =>
        {
            // Options left out are null and get no entry, so Configure sees only what was given.
            var settings = own.Where(option => parsed.GetValue(option) != null)
                .ToDictionary(option => option.Name, option => parsed.GetValue(option)!);
            try
            {
                soak.Configure(settings);
            }
            catch (ArgumentException wrong)
            {
                Console.Error.WriteLine(wrong.Message);
                return 2;
            }

            var report = Run(
                soak, parsed.GetValue(count), parsed.GetValue(seed), parsed.GetValue(first), parsed.GetValue(jobs), settings);
            return Print(soak, report, parsed.GetValue(seed), parsed.GetValue(first));
        });
        return verb;
    }

    private static Option<int> Number(string name, string description, int fallback, int least)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => fallback };
        option.Validators.Add(result =>
        {
            // A text that is no number passes here, because the option's own parsing reports it.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out int value) && value < least)
                result.AddError($"{name} must be at least {least}");
        });
        return option;
    }

    // Only the framework's types can leave a worker.
    private static (SortedDictionary<string, long>, List<(int?, string)>) Work(
        (string Name, int Seed, int[] Indices, Dictionary<string, string> Settings) share)
    {
        var report = new SoakReport();
        var soak = Soaks.First(soak => soak.Name == share.Name);
        soak.Configure(share.Settings);
        // A case depends only on the run's seed and its index, so another number of jobs still
        // plays the same cases.
        soak.Run([.. share.Indices.Select(index => SoakCase.Of(share.Seed, index))], report);
        return (report.Counts, report.Faults);
    }

    private static int Print(ISoak soak, SoakReport report, int seed, int first)
    {
        string figures = soak.Conclude(report);
        // Null sorts before any number, so faults of the run as a whole come first and are the
        // last to be cut off.
        foreach (var (index, what) in report.Faults.OrderBy(fault => fault.Index).Take(MostFaultsShown))
        {
            string cases = soak.IsSequence ? $"--first {first} --count {index - first + 1}" : $"--first {index} --count 1";
            Console.Error.WriteLine(index == null ? what : $"{what}\n  repeat: soak {soak.Name} --seed {seed} {cases}");
        }

        Console.WriteLine($"soak {soak.Name}: {figures}, {report.Faults.Count} faults");
        return report.Faults.Count == 0 ? 0 : 1;
    }
}

using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Plunko.Dev.Soak;

/// <summary>
/// The child of "soak assets": plays some of its cases and writes what it counted and found to a file. Every restart of the
/// game takes a copy of its assemblies that is never given back, and a process holds only so many.
/// </summary>
public static class AssetCasesCommand
{
    public const string Name = "asset-cases";

    public static Command Create()
    {
        var (file, cases) = (new Argument<string>("file"), new Argument<string[]>("cases") { Description = "index:seed" });
        var command = new Command(Name) { file, cases };
        command.Hidden = true;
        command.SetAction(parsed =>
        {
            var played = parsed.GetRequiredValue(cases).Select(text => text.Split(':'))
                .Select(pair => new SoakCase(int.Parse(pair[0], CultureInfo.InvariantCulture), int.Parse(pair[1], CultureInfo.InvariantCulture)))
                .ToList();
            var report = new SoakReport();
            AssetSoak.Play(played, report);
            File.WriteAllText(parsed.GetRequiredValue(file), JsonSerializer.Serialize(new Outcome(
                report.Counts, [.. report.Faults.Select(fault => new Fault(fault.Index, fault.What))])));
        });
        return command;
    }

    /// <summary>Plays the cases in a child process and adds what it reports.</summary>
    public static void PlayApart(IReadOnlyList<SoakCase> cases, SoakReport report)
    {
        string file = Path.GetTempFileName();
        try
        {
            string[] arguments = [typeof(AssetCasesCommand).Assembly.Location, Name, file, .. cases.Select(Invariant)];
            using var child = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
            string errors = child.StandardError.ReadToEnd();
            child.WaitForExit();
            if (child.ExitCode != 0 || JsonSerializer.Deserialize<Outcome>(File.ReadAllText(file)) is not { } outcome)
            {
                report.Fail(cases[0], $"the process that played cases {cases[0].Index} to {cases[^1].Index} failed: {errors}");
                return;
            }

            foreach (var (name, amount) in outcome.Counts)
                report.Count(name, amount);
            report.Faults.AddRange(outcome.Faults.Select(fault => (fault.Index, fault.What)));
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static string Invariant(SoakCase soakCase) => FormattableString.Invariant($"{soakCase.Index}:{soakCase.Seed}");

    private sealed record Outcome(SortedDictionary<string, long> Counts, List<Fault> Faults);

    private sealed record Fault(int? Index, string What);
}

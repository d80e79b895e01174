/*
 * Offers the builders and the checks as two subcommands of the same shape. Verb turns a list of
 * named steps into a command whose arguments pick some of them, and Run passes the picked steps
 * one content folder and one report, then prints the outcome and sets the exit code.
 */
using System.CommandLine;

namespace Plunko.Dev.Content;

/// <summary>"content build" and "content check".</summary>
public static class ContentCommand
{
    private static readonly IContentBuilder[] Builders =
    [
        new TableFileBuilder(),
        new LevelBuilder(),
        new EconomyBuilder(),
        new SoundBuilder(),
        new SceneryBuilder(),
    ];

    private static readonly IContentCheck[] Checks =
    [
        new ArtCheck(),
        new SoundCheck(),
        new TermCheck(),
        new EconomyCheck(),
        new LevelCheck(),
        new RepeatCheck(),
        new SourceCheck(Path.Combine(Repository.Root, "src")),
        new AddressCheck(Path.Combine(Repository.Root, "src")),
    ];

    /// <summary>
    /// The common shape of Build and Check, which lets one Verb and one Run serve both interfaces.
    /// </summary>
    private delegate void Step(ContentFiles files, ContentReport report);

    public static Command Create() => new("content", "Builds and checks the files under content/")
    {
        Verb("build", "Regenerates levels, tables, sounds and scenery", [.. Builders.Select(b => (b.Name, (Step)b.Build))]),
        Verb("check", "Reports whatever is spoiled or does not resolve", [.. Checks.Select(c => (c.Name, (Step)c.Check))]),
        DifficultyCommand.Create(),
    };

    private static Command Verb(string name, string description, (string Name, Step Run)[] steps)
    {
        var only = new Argument<string[]>("only") { Description = "The steps to run; all of them when none is named" };
        // A misspelt name is refused while parsing; otherwise it would select no step and the run
        // would succeed.
        only.AcceptOnlyFromAmong([.. steps.Select(step => step.Name)]);

        var command = new Command(name, description) { only };
        command.SetAction(parsed =>
        {
            var wanted = parsed.GetValue(only) ?? [];
            // Filters the list, so steps keep its order whatever order the arguments have: "check
            // terms sounds" runs sounds first.
            return Run(name, steps.Where(step => wanted.Length == 0 || wanted.Contains(step.Name)).Select(step => step.Run));
        });
        return command;
    }

    private static int Run(string verb, IEnumerable<Step> steps)
    {
        // The steps share this report, so figures of the same name add up across them.
        var files = new ContentFiles(Repository.ContentFolder);
        var report = new ContentReport();
        foreach (var step in steps)
            step(files, report);

        foreach (var fault in report.Faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine($"content {verb}: {report.Summary}");
        // A single fault makes the exit code 1, which lets a calling script stop.
        return report.Faults.Count == 0 ? 0 : 1;
    }
}

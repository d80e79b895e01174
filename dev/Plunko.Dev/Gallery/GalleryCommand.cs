/*
 * Builds the command that runs gallery scripts and has them write pictures. Create declares the
 * options, whose parsers refuse unknown scripts and bad sizes before Run starts. Run takes the
 * chosen scripts one after another and passes each to Isolation with RunScript, which creates the
 * script and a Studio for it and returns the number of shots. A script that throws is reported and
 * counted, and the others still run.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using Plunko.Desktop;
using Plunko.Dev.Headless;

namespace Plunko.Dev.Gallery;

/// <summary>"gallery DIR": plays the real game without a window and draws its screens with the real painter.</summary>
public static class GalleryCommand
{
    /// <summary>
    /// Maps each script's short name to its type. The sorted order is also the order in which the
    /// scripts run by default.
    /// </summary>
    private static readonly SortedDictionary<string, Type> Scripts = Implementations.Of<IGalleryScript>("Script");

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the PNG files are written" };
        var only = new Option<string[]>("--only")
        {
            Description = $"The scripts to run, of: {string.Join(", ", Scripts.Keys)}",
            AllowMultipleArgumentsPerToken = true,
            CustomParser = ParseScripts,
            DefaultValueFactory = _ => [.. Scripts.Keys],
        };
        var size = new Option<PixelSize>("--size")
        {
            Description = "The window's size, such as 405x720 or 1280x720",
            CustomParser = ParseSize,
            DefaultValueFactory = _ => new PixelSize(540, 960),
        };
        var language = new Option<string>("--language")
        {
            Description = "en, de or es",
            DefaultValueFactory = _ => Localization.DefaultLanguage,
        };
        // The languages on offer are the folders under "text", read when the command is created
        // and not when it runs, so that folder has to exist by then.
        language.AcceptOnlyFromAmong(
            [.. Directory.GetDirectories(Path.Combine(Repository.ContentFolder, "text")).Select(Path.GetFileName)!]);

        var command = new Command("gallery", "Draws the game's screens into picture files") { folder, only, size, language };
        command.SetAction(given => Run(
            given.GetRequiredValue(folder), given.GetRequiredValue(only), given.GetValue(size), given.GetRequiredValue(language)));
        return command;
    }

    private static string[] ParseScripts(ArgumentResult given)
    {
        string[] names = [.. given.Tokens.Select(token => token.Value)];
        // Each unknown name gets an error of its own, so one attempt shows all the typing
        // mistakes.
        foreach (string unknown in names.Where(name => !Scripts.ContainsKey(name)))
            given.AddError($"There is no script \"{unknown}\".");
        return names;
    }

    private static PixelSize ParseSize(ArgumentResult given)
    {
        const int LongestSide = 8192;
        // Exactly two parts, each from 1 to 8192: "405x720" passes, while "405", "0x720" and
        // "405x720x2" fall through to the error.
        if (given.Tokens[0].Value.Split('x') is [var across, var down]
            && int.TryParse(across, out int width) && width is > 0 and <= LongestSide
            && int.TryParse(down, out int height) && height is > 0 and <= LongestSide)
        {
            return new PixelSize(width, height);
        }

        given.AddError("--size takes WIDTHxHEIGHT in pixels.");
        return default;
    }

    private static int Run(DirectoryInfo folder, string[] names, PixelSize size, string language)
    {
        var watch = Stopwatch.StartNew();
        folder.Create();
        // The screen and the window stay open for the whole loop and are disposed after the last
        // script, the window first.
        using var screen = new VirtualScreen();
        using var window = new GameWindow();
        var (shots, failed) = (0, 0);
        foreach (string name in names)
        {
            try
            {
                // The job holds just strings and numbers, from which RunScript builds what it
                // needs. Shots are added when a script returns, so one that throws halfway adds
                // none, even if it has already written pictures.
                shots += Isolation.Run(RunScript, (name, folder.FullName, size.Width, size.Height, language));
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine($"{name} failed; repeat it with --only {name}\n{failure}");
                failed++;
            }
        }

        Console.WriteLine(
            FormattableString.Invariant($"gallery: {shots} pictures, {failed} scripts failed, {watch.Elapsed.TotalSeconds:F1} s"));
        // Any failed script makes the exit code 1, which lets a calling shell or build notice.
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Scripts are created by reflection, so each needs a public constructor without parameters.
    /// </summary>
    private static int RunScript((string Name, string Folder, int Width, int Height, string Language) job)
    {
        using var studio = new Studio(job.Folder, new PixelSize(job.Width, job.Height), job.Language);
        ((IGalleryScript)Activator.CreateInstance(Scripts[job.Name])!).Run(studio);
        // The count is read before the studio is disposed.
        return studio.ShotCount;
    }
}

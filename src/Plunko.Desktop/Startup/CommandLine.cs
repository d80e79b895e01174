/*
 * Turns the arguments into DesktopOptions and hands them to the play callback. Parsing comes
 * first, and its first error leaves as a StartupException. Otherwise the invocation prints help or
 * the version, or runs the action, which checks each value before play starts.
 */
using System.CommandLine;
using Plunko.Protocol;

namespace Plunko.Desktop;

/// <summary>The game's options.</summary>
public static class CommandLine
{
    private const int BadUsage = 2;

    /// <summary>Plays with the options given, or prints the help or the version when that is what was asked for.</summary>
    /// <exception cref="StartupException">An option is unknown or has a bad value.</exception>
    public static int Run(string[] args, Action<DesktopOptions> play)
    {
        var dataDir =
            new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where progress, settings and logs are kept" };
        var assetUrl = new Option<string>("--asset-url")
        {
            HelpName = "URL",
            Description = "The host to fetch newer tables and levels from",
        };
        var serverList = new Option<string>("--server-list")
        {
            HelpName = "URL",
            Description = $"The list of match servers; its token is read from {ServerListPaths.TokenVariable}",
        };
        var command = new RootCommand("Plunko, a game of pool") { dataDir, assetUrl, serverList };
        command.SetAction(
            given => play(new DesktopOptions(Folder(given, dataDir), Address(given, assetUrl), Address(given, serverList))));

        var parsed = command.Parse(args);
        // The library's own handler is off, so that a StartupException from the action, whether
        // from a bad value or from play, reaches Program with its exit code.
        return parsed.Errors is [var error, ..]
            ? throw new StartupException($"{error.Message} See --help.", BadUsage)
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// A relative folder is resolved against the current directory, here and once, so later code
    /// has a full path.
    /// </summary>
    private static string Folder(ParseResult given, Option<string> option) => given.GetValue(option) switch
    {
        null => DataFolder.DefaultPath,
        var path when string.IsNullOrWhiteSpace(path) => throw new StartupException($"{option.Name} takes a folder.", BadUsage),
        var path => Path.GetFullPath(path),
    };

    /// <summary>
    /// Null means that the option was left out. The scheme is checked too, since localhost:80
    /// parses as an absolute address whose scheme is localhost.
    /// </summary>
    private static Uri? Address(ParseResult given, Option<string> option) => given.GetValue(option) switch
    {
        null => null,
        var text when Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" => url,
        _ => throw new StartupException($"{option.Name} takes an http or https address.", BadUsage),
    };
}

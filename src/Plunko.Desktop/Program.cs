using System.Globalization;

namespace Plunko.Desktop;

/// <summary>The game in a window.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        // The language still follows the system's. Numbers and dates in files, keys and log lines read the same
        // whatever the player's locale, even where a line was written without thought of it.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            return CommandLine.Run(args, Play);
        }
        catch (StartupException failure)
        {
            return failure.Report();
        }
    }

    private static void Play(DesktopOptions options)
    {
        using var folder = DataFolder.Claim(options.DataFolder);
        using var log = new GameLog(folder.Path);
        using var game = new DesktopGame(options);
        game.Run();
    }
}

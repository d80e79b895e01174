namespace Plunko.Desktop;

/// <summary>The game in a window.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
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

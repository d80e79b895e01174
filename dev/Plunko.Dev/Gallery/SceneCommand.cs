/*
 * Builds the console command that opens one named scene in the desktop window. Create limits the
 * argument to three names and hands the choice to Run, which gives the game a temporary folder.
 * Run queues Open before it starts the game, and Open waits for the main scene before it loads the
 * chosen one.
 */
using System.CommandLine;
using Plunko.Desktop;
using Plunko.Dev.Headless;
using Plunko.Game.Framework;
using Plunko.Game.Tools;

namespace Plunko.Dev.Gallery;

/// <summary>"scene": one of the tools' scenes in the real window. They exist only in a Debug build.</summary>
public static class SceneCommand
{
    public static Command Create()
    {
        var name = new Argument<string>("NAME").AcceptOnlyFromAmong(AuthoringScene.Name, TestScene.Name, TestTable.Name);
        var command = new Command("scene", "Opens a test or authoring scene in the real window (Debug build only)") { name };
        command.SetAction(given => Run(given.GetRequiredValue(name)));
        return command;
    }

    private static int Run(string scene)
    {
        if (!DesktopGame.IsDebugBuild)
        {
            Console.Error.WriteLine("The scenes exist only in a Debug build: leave out \"-c Release\".");
            return 1;
        }

        // Disposal runs in reverse order, so the game is gone before the folder it was given.
        using var folder = new TemporaryFolder();
        MainThread.Post(() => Open(scene).Forget());
        using var game = new DesktopGame(new DesktopOptions(folder.Path, AssetUrl: null, ServerList: null));
        game.Run();
        return 0;
    }

    private static async Task Open(string scene)
    {
        while (Scenes.ActiveName != SceneLoader.KMainScene)
            await Frames.Next();
        // One more frame passes after the main scene turns active, before it is replaced.
        await Frames.Next();
        await SceneLoader.Instance.LoadScene(scene);
    }
}

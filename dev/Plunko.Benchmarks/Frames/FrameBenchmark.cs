using System.Diagnostics;
using Plunko.Desktop;
using Plunko.Dev;
using Plunko.Dev.Gallery;

namespace Plunko.Benchmarks;

/// <summary>
/// "frames [SCENE ...]": frame times in a window of 540 by 960. Without a display it measures the software renderer.
/// Each scene has a process of its own, so that no code, shader or picture is warmer than it would be for a player.
/// </summary>
public static class FrameBenchmark
{
    public const string CommandName = "frames";

    private static readonly SortedDictionary<string, Type> SceneTypes = Implementations.Of<IFrameScene>("Scene");

    public static int Run(string[] names)
    {
        if (!names.All(SceneTypes.ContainsKey))
        {
            Console.Error.WriteLine($"The scenes are: {string.Join(", ", SceneTypes.Keys)}");
            return 2;
        }

        if (names is not [var only])
            return (names.Length > 0 ? names : [.. SceneTypes.Keys]).Count(name => !RunApart(name));

        using var screen = new VirtualScreen();
        using var window = new GameWindow();
        GameWindow.Show(new PixelSize(540, 960));
        using var meter = new FrameMeter();
        ((IFrameScene)Activator.CreateInstance(SceneTypes[only])!).Run(meter);
        return 0;
    }

    private static bool RunApart(string name)
    {
        using var process = Process.Start("dotnet", [typeof(FrameBenchmark).Assembly.Location, CommandName, name]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}

using Plunko.Desktop;
using Plunko.Dev;
using Plunko.Dev.Gallery;
using Plunko.Dev.Headless;

namespace Plunko.Benchmarks;

/// <summary>
/// "frames [SCENE ...]": frame times in a window of 540 by 960. Without a display it measures the software renderer.
/// </summary>
public static class FrameBenchmark
{
    private static readonly SortedDictionary<string, Type> SceneTypes = Implementations.Of<IFrameScene>("Scene");

    public static int Run(string[] names)
    {
        if (!names.All(SceneTypes.ContainsKey))
        {
            Console.Error.WriteLine($"The scenes are: {string.Join(", ", SceneTypes.Keys)}");
            return 2;
        }

        using var screen = new VirtualScreen();
        using var window = new GameWindow();
        GameWindow.Show(new PixelSize(540, 960));
        foreach (string name in names.Length > 0 ? names : [.. SceneTypes.Keys])
            Isolation.Run(RunScene, name);
        return 0;
    }

    private static void RunScene(string name)
    {
        using var meter = new FrameMeter();
        ((IFrameScene)Activator.CreateInstance(SceneTypes[name])!).Run(meter);
    }
}

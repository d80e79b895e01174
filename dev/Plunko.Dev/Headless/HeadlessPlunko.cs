using Plunko.Game.Framework;

namespace Plunko.Dev.Headless;

/// <summary>The real game on the headless host, with a recording device. It comes back with start-up done.</summary>
public partial class HeadlessPlunko : HeadlessGame
{
    // One frame runs the launcher; in the next the start-up view opens and the menu scene loads.
    private const int StartUpFrames = 2;

    public HeadlessPlunko(HeadlessOptions? options = null, GameConfig? gameConfig = null)
        : base(() => PlunkoGame.Start(gameConfig ?? new GameConfig(), new RecordingDevice()), options)
    {
        Step(StartUpFrames);
    }

    public RecordingDevice Device => (RecordingDevice)DeviceServices.Current;

    /// <summary>Opens a view and steps until it is present and its opening animation is over.</summary>
    public T Open<T>(ViewId vid, ViewModel? model = null) where T : ViewComp
    {
        Await(() => Controller.UI.Open(vid, model));
        return WaitFor<T>();
    }

    /// <summary>Steps until the game itself has put a view of that class on the screen, at its full size.</summary>
    public T WaitFor<T>(double seconds = 30) where T : ViewComp
    {
        RunUntil(() => Controller.UI.Find<T>() is { Root.Scale: 1 }, seconds, $"{typeof(T).Name} is present");
        return Controller.UI.Find<T>()!;
    }
}

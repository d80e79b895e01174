// STAND-IN
namespace Plunko.Game.Framework;

public enum AssetLoadType { Local, Patch, Remote, LatestLocal }

public class ViewModel;

public sealed class LoadService
{
    /// <summary>
    /// The text is read during the call and comes in a completed task; the id "cue" reads
    /// tables/cue.json, whichever load type is given.
    /// </summary>
    public Task<string?> LoadStringAsync(string id, AssetLoadType type) => Task.FromResult(Assets.LoadText($"tables/{id}.json"));
}

public static class Service
{
    public static LoadService Loader { get; } = new();
    public static StorageService Storage { get; } = new();
}

public sealed class UIController
{
    /// <summary>
    /// The task is already complete, and its result is -1 for every view.
    /// </summary>
    public Task<int> Open(ViewId vid, ViewModel? viewModel = null) => Task.FromResult(-1);
}

public static class Controller
{
    public static UIController UI { get; } = new();
}

public static class GameController
{
    public static void LogEvent(string eventName) => NativeUtils.LogEvent(eventName);
}

using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The view model of the chest-opening screen. The rewards have been granted before it opens.</summary>
public sealed class ChestVM(IReadOnlyList<Reward> items, TaskCompletionSource? task = null, string? chestModelPath = null)
    : ViewModel
{
    public IReadOnlyList<Reward> Items => items;

    /// <summary>Completed when the player leaves the screen.</summary>
    public TaskCompletionSource? Task => task;

    /// <summary>Null for the campaign chest.</summary>
    public string? ChestModelPath => chestModelPath;
}

using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The view model of the rating dialog.</summary>
public sealed class ReviewVM(TaskCompletionSource? task) : ViewModel
{
    /// <summary>Completed when the dialog closes.</summary>
    public TaskCompletionSource? Task => task;
}

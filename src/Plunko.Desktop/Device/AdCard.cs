namespace Plunko.Desktop;

/// <summary>
/// The rewarded advertisement on show: a countdown, then Collect. Close is possible all along and earns nothing.
/// </summary>
public sealed class AdCard
{
    public const double Seconds = 3;

    private readonly double _shownAt = Clock.RealTime;

    // The game must hear the outcome in its next frame, not inside the window's handling of the press.
    private readonly TaskCompletionSource<bool> _outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Real time, because the game's frames wait behind the card.</summary>
    public double SecondsLeft => Math.Max(Seconds - (Clock.RealTime - _shownAt), 0);

    public bool CanCollect => SecondsLeft == 0;

    /// <summary>Ends when the card is left; true when the reward was collected.</summary>
    public Task<bool> Outcome => _outcome.Task;

    public void Collect()
    {
        if (CanCollect)
            _outcome.TrySetResult(true);
    }

    public void Close() => _outcome.TrySetResult(false);
}

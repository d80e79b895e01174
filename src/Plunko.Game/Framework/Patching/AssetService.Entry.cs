namespace Plunko.Game.Framework;

// The fetches that a player waits for on the way into a level.
public sealed partial class AssetService
{
    /// <summary>When the fetches of the entry that the running routine belongs to must end, on the host's clock.</summary>
    private static readonly AsyncLocal<double?> entryEndsAt = new();

    /// <summary>
    /// Begins a level's entry and runs its fetches. Together they take at most one request time-out, and one that fails
    /// is not asked for again until the next entry begins, neither in the entry nor when the level is set up.
    /// </summary>
    public async Task<T> FetchForEntry<T>(Func<Task<T>> fetches)
    {
        failedInEntry.Clear();

        // Set in this routine, the end holds for what it awaits and for nothing that runs outside it.
        entryEndsAt.Value = Clock.RealTime + Service.Network.Timeouts.OverallSeconds;
        return await fetches();
    }

    /// <summary>The seconds left to the entry under way, or null outside one.</summary>
    private static double? EntryTimeLeft() => entryEndsAt.Value - Clock.RealTime;
}

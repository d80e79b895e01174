namespace Plunko.Game.Framework;

// The fetches that a player waits for on the way into a level.
public sealed partial class AssetService
{
    /// <summary>The entry that the running routine belongs to, or null outside one.</summary>
    /// <remarks>Set in a routine, it holds for what that routine awaits or starts and for nothing that runs outside it.</remarks>
    private static readonly AsyncLocal<Entry?> entry = new();

    /// <summary>
    /// Runs the fetches of a level's entry. Together they take at most one request time-out, and one that fails is not
    /// asked for again in the entry.
    /// </summary>
    public async Task<T> FetchForEntry<T>(Func<Task<T>> fetches)
    {
        entry.Value = new Entry(Clock.RealTime + Service.Network.Timeouts.OverallSeconds);
        return await fetches();
    }

    /// <summary>
    /// Sets up a level with the files at hand, fetching nothing: after its entry, which has fetched what it would and has
    /// shown the goal of what it has, and on a replay, which plays the level again as it was. Otherwise the player would
    /// wait before a bare table for a newer file that the host's list named meanwhile, or for one that failed in the entry.
    /// The next entry asks again.
    /// </summary>
    public async Task<T> SetUpWithFilesAtHand<T>(Func<Task<T>> setUp)
    {
        entry.Value = new Entry(endsAt: double.NegativeInfinity);
        return await setUp();
    }

    /// <summary>The seconds left to the entry under way, or null outside one.</summary>
    private static double? EntryTimeLeft() => entry.Value?.EndsAt - Clock.RealTime;

    private static bool HasFailedInEntry(string assetId) => entry.Value?.Failed.Contains(assetId) == true;

    private static void FailedInEntry(string assetId) => entry.Value?.Failed.Add(assetId);

    /// <param name="endsAt">When its fetches must end, on the host's clock.</param>
    private sealed class Entry(double endsAt)
    {
        public double EndsAt { get; } = endsAt;

        /// <summary>The assets whose fetch has failed in the entry, touched on the main thread only.</summary>
        public HashSet<string> Failed { get; } = [];
    }
}

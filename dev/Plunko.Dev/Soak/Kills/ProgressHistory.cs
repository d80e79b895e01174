namespace Plunko.Dev.Soak;

/// <summary>Everything that a player's games have had in memory, against which a restarted one is held.</summary>
public sealed class ProgressHistory
{
    private readonly List<ProgressNote> notes = [];

    public TimeSpan KilledAt { get; set; }

    public void Note(IEnumerable<ProgressNote> more) => notes.AddRange(more);

    /// <summary>
    /// For how long before the kill the loaded value had been out of date. A value never seen is newer than the last note.
    /// </summary>
    public TimeSpan Lost(ProgressNote loaded)
    {
        int lastHeld = notes.FindLastIndex(note => note.Name == loaded.Name && note.Value == loaded.Value);
        var replaced = lastHeld < 0 ? null : notes.Skip(lastHeld + 1).FirstOrDefault(note => note.Name == loaded.Name);
        return replaced == null ? TimeSpan.Zero : KilledAt - replaced.Time;
    }
}

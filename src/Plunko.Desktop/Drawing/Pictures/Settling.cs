namespace Plunko.Desktop;

/// <summary>
/// Tells a size that has come to rest, and deserves pixels of its own, from one that a tween is passing through.
/// </summary>
internal sealed class Settling<TKey> where TKey : notnull
{
    private const int FramesToSettle = 8;

    private Dictionary<TKey, int> before = [];
    private Dictionary<TKey, int> now = [];

    /// <summary>Notes that the key is wanted in this frame; true once it has been for several in a row.</summary>
    public bool HasSettled(TKey key) => (now[key] = before.GetValueOrDefault(key) + 1) >= FramesToSettle;

    public void EndFrame()
    {
        (before, now) = (now, before);
        now.Clear();
    }
}

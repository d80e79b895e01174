namespace Plunko.Game.Framework;

/// <summary>The stored form of <see cref="BagTable"/>.</summary>
public sealed class BagRecord : IDataRecord
{
    private const int FirstCueLevel = 1;

    public OrderedDictionary<int, int> Items { get; set; } = [];
    public Dictionary<int, int> CueLevels { get; set; } = [];
    public Dictionary<int, float[]> CueAimLines { get; set; } = [];
    public Dictionary<int, float[]> CueCDs { get; set; } = [];
    public Dictionary<int, float[]> CueForces { get; set; } = [];

    public void PostLoad()
    {
        Items ??= [];
        CueLevels ??= [];
        CueAimLines ??= [];
        CueCDs ??= [];
        CueForces ??= [];

        // The game never holds fewer than none; a debt from elsewhere would swallow the next purchase.
        foreach (var (id, _) in Items.Where(item => item.Value < 0).ToList())
            Items[id] = 0;

        // As with the player's level: the step up from below level 1 would cost less than nothing, and lead nowhere.
        foreach (var (id, _) in CueLevels.Where(cue => cue.Value < FirstCueLevel).ToList())
            CueLevels[id] = FirstCueLevel;
    }
}
